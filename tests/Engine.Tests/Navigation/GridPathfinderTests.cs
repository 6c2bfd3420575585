using System.Numerics;
using MoonlightLodge.Engine;
using Xunit;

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

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Paths_between_random_points_are_never_longer_than_the_shortest_walk_over_the_cells(int seed)
    {
        var grid = Rooms(seed);
        var pathfinder = new GridPathfinder();
        var path = new NavPath();
        var random = new Random(seed);
        for (int pair = 0; pair < 60; pair++)
        {
            int from = random.Next(grid.CellCount), to = random.Next(grid.CellCount);
            if (!grid.IsWalkable(from) || !grid.IsWalkable(to) || grid.RegionOf(from) != grid.RegionOf(to)) continue;
            Vector2 a = grid.CellCenter(from), b = grid.CellCenter(to);

            Assert.True(pathfinder.FindPath(grid, a, b, path));

            float length = 0f;
            for (int i = 1; i < path.Count; i++)
            {
                Assert.True(grid.HasLineOfSight(path[i - 1], path[i]));
                length += Vector2.Distance(path[i - 1], path[i]);
            }
            Assert.Equal(b, path[path.Count - 1]);
            Assert.True(length <= ShortestWalk(grid, from, to) + 1e-3f, $"pair {pair}: {length} from {a} to {b}");
        }
    }
}
