using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class GridPathfinderTests
{
    private const float Cell = 0.25f;

    // Rows of dead-end rooms either side of a corridor, with random furniture: the layout
    // where an estimate that overshoots would pick a longer way.
    private static NavGrid Rooms(int seed)
    {
        var random = new Random(seed);
        var grid = new NavGrid();
        grid.Reset(Vector2.Zero, 60, 60, Cell);
        for (int row = 1; row < 5; row++)
        {
            float z = row * 3f;
            grid.BlockRectangle(new Vector2(0f, z), new Vector2(6.5f, z + 0.2f), 0f);
            grid.BlockRectangle(new Vector2(8.5f, z), new Vector2(15f, z + 0.2f), 0f);
        }
        grid.BlockRectangle(new Vector2(6.3f, 0.5f), new Vector2(6.5f, 15f), 0f);
        grid.BlockRectangle(new Vector2(8.5f, 2f), new Vector2(8.7f, 14.5f), 0f);
        for (int i = 0; i < 12; i++)
        {
            var at = new Vector2(random.NextSingle() * 15f, random.NextSingle() * 15f);
            grid.BlockRectangle(at, at + new Vector2(0.6f, 0.6f), 0f);
        }
        return grid;
    }

    // Dense furniture of every size, some of it wall-like, round a closed box: narrow gaps,
    // diagonal squeezes and pockets that no walk leads into or out of.
    private static NavGrid Clutter(int seed) => Clutter(new NavGrid(), seed);

    private static NavGrid Clutter(NavGrid grid, int seed)
    {
        var random = new Random(seed);
        grid.Reset(Vector2.Zero, 40, 40, Cell);
        grid.BlockRectangle(new Vector2(3f, 3f), new Vector2(7f, 3.2f), 0f);
        grid.BlockRectangle(new Vector2(3f, 6.8f), new Vector2(7f, 7f), 0f);
        grid.BlockRectangle(new Vector2(3f, 3f), new Vector2(3.2f, 7f), 0f);
        grid.BlockRectangle(new Vector2(6.8f, 3f), new Vector2(7f, 7f), 0f);
        for (int i = 0; i < 260; i++)
        {
            var at = new Vector2(random.NextSingle() * 10f, random.NextSingle() * 10f);
            var size = random.Next(4) == 0 ? new Vector2(random.NextSingle() * 2f, 0.1f) : new Vector2(0.15f, 0.15f);
            if (random.Next(2) == 0) size = new Vector2(size.Y, size.X);
            grid.BlockRectangle(at, at + size, 0f);
        }
        return grid;
    }

    // The shortest walk over cell centres (eight neighbours, no corner cutting), by plain Dijkstra.
    private static float ShortestWalk(NavGrid grid, int start, int goal)
    {
        var distance = new float[grid.CellCount];
        Array.Fill(distance, float.PositiveInfinity);
        var queue = new PriorityQueue<int, float>();
        distance[start] = 0f;
        queue.Enqueue(start, 0f);
        while (queue.TryDequeue(out int node, out float d))
        {
            if (d > distance[node]) continue;
            if (node == goal) return d;
            int x = node % grid.Width, z = node / grid.Width;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || !grid.IsWalkable(x + dx, z + dz)) continue;
                    if (dx != 0 && dz != 0 && (!grid.IsWalkable(x + dx, z) || !grid.IsWalkable(x, z + dz))) continue;
                    int next = (z + dz) * grid.Width + x + dx;
                    float nd = d + (dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f) * Cell;
                    if (nd < distance[next]) { distance[next] = nd; queue.Enqueue(next, nd); }
                }
        }
        return float.PositiveInfinity;
    }

    /// <summary>The path between random pairs of cells keeps to walkable cells, ends at the goal and is no longer than the shortest walk.</summary>
    private static void AssertClearAndShort(NavGrid grid, int seed, GridPathfinder? pathfinder = null)
    {
        pathfinder ??= new GridPathfinder();
        var path = new NavPath();
        var random = new Random(seed);
        for (int pair = 0; pair < 60; pair++)
        {
            int from = random.Next(grid.CellCount), to = random.Next(grid.CellCount);
            if (!grid.IsWalkable(from) || !grid.IsWalkable(to) || grid.RegionOf(from) != grid.RegionOf(to)) continue;
            Vector2 a = grid.CellCenter(from), b = grid.CellCenter(to);

            Assert.True(pathfinder.FindPath(grid, a, b, path));

            for (int i = 1; i < path.Count; i++) Assert.True(grid.HasLineOfSight(path[i - 1], path[i]));
            Assert.Equal(b, path[path.Count - 1]);
            float length = Length(path);
            Assert.True(length <= ShortestWalk(grid, from, to) + 1e-3f, $"pair {pair}: {length} from {a} to {b}");
        }
    }

    private static float Length(NavPath path)
    {
        float length = 0f;
        for (int i = 1; i < path.Count; i++) length += Vector2.Distance(path[i - 1], path[i]);
        return length;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Paths_between_random_points_are_never_longer_than_the_shortest_walk_over_the_cells(int seed) =>
        AssertClearAndShort(Rooms(seed), seed);

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Paths_through_dense_clutter_are_never_longer_than_the_shortest_walk_over_the_cells(int seed) =>
        AssertClearAndShort(Clutter(seed), seed);

    [Fact]
    public void A_floor_plan_redrawn_at_the_same_size_is_searched_as_it_is_now()
    {
        // Rooms first: round their walls, many walks are longer than on the clutter that follows.
        var grid = new NavGrid();
        grid.Reset(Vector2.Zero, 40, 40, Cell);
        for (float z = 1f; z < 10f; z += 2f) grid.BlockRectangle(new Vector2(0f, z), new Vector2(9f, z + 0.2f), 0f);
        var pathfinder = new GridPathfinder();
        AssertClearAndShort(grid, seed: 9, pathfinder);

        AssertClearAndShort(Clutter(grid, seed: 9), seed: 9, pathfinder);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void A_goal_out_of_reach_leads_to_the_reachable_cell_nearest_to_it(int seed)
    {
        var grid = Clutter(seed);
        var pathfinder = new GridPathfinder();
        var path = new NavPath();
        var random = new Random(seed);
        int outOfReach = 0;
        for (int pair = 0; pair < 200; pair++)
        {
            int from = random.Next(grid.CellCount);
            // Inside the grid and round it, into the closed box and out of it.
            var to = new Vector2(random.NextSingle() * 14f - 2f, random.NextSingle() * 14f - 2f);
            grid.TryFindNearestWalkable(to, out int nearestToGoal);
            if (!grid.IsWalkable(from) || grid.RegionOf(nearestToGoal) == grid.RegionOf(from)) continue;
            outOfReach++;
            var a = grid.CellCenter(from);

            Assert.True(pathfinder.FindPath(grid, a, to, path));

            // Every cell of the start's region: nearest to the goal, then nearest to the start, then first.
            int expected = -1;
            for (int i = 0; i < grid.CellCount; i++)
            {
                if (!grid.IsWalkable(i) || grid.RegionOf(i) != grid.RegionOf(from)) continue;
                if (expected < 0) { expected = i; continue; }
                float d = Vector2.DistanceSquared(grid.CellCenter(i), to), best = Vector2.DistanceSquared(grid.CellCenter(expected), to);
                if (d < best || (d == best && Vector2.DistanceSquared(grid.CellCenter(i), a) < Vector2.DistanceSquared(grid.CellCenter(expected), a))) expected = i;
            }
            Assert.Equal(grid.CellCenter(expected), path[path.Count - 1]);
            for (int i = 1; i < path.Count; i++) Assert.True(grid.HasLineOfSight(path[i - 1], path[i]));
        }
        Assert.True(outOfReach > 20, "the fixture should put many goals out of reach");
    }

    [Fact]
    public void Walls_put_up_after_a_search_are_walked_round_or_stop_the_walk_before_them()
    {
        var grid = new NavGrid();
        grid.Reset(Vector2.Zero, 40, 40, Cell);
        var pathfinder = new GridPathfinder();
        var path = new NavPath();
        Vector2 a = new(1.125f, 5.125f), b = new(8.875f, 5.125f);
        pathfinder.FindPath(grid, a, b, path);
        Assert.Equal(2, path.Count);

        // A wall across the way with a gap at one end.
        grid.BlockRectangle(new Vector2(4.8f, 1f), new Vector2(5.2f, 10f), 0f);
        pathfinder.FindPath(grid, a, b, path);

        for (int i = 1; i < path.Count; i++) Assert.True(grid.HasLineOfSight(path[i - 1], path[i]));
        Assert.Equal(b, path[path.Count - 1]);
        float around = Length(path);
        Assert.True(around > 9f);
        Assert.True(around <= ShortestWalk(grid, grid.CellAt(a), grid.CellAt(b)) + 1e-3f);

        // The gap closed: the goal is out of reach, so the walk ends at the wall's near side.
        grid.BlockRectangle(new Vector2(4.8f, 0f), new Vector2(5.2f, 1f), 0f);
        pathfinder.FindPath(grid, a, b, path);

        Assert.Equal(new Vector2(4.625f, 5.125f), path[path.Count - 1]);
    }
}
