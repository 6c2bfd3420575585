using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// A* over the walkable cells (eight neighbours, no cutting past a blocked corner), then string
/// pulling: a corner is kept only where the straight line from the previous corner would leave
/// the walkable cells. The estimate is the larger of the octile distance and what walking
/// distances from a few far-apart landmarks prove, so the search does not spill into the dead-end
/// rooms beside the way. The search buffers live as long as the grid keeps its size, so a search
/// allocates nothing.
/// </summary>
internal sealed class GridPathfinder
{
    // Whole-number steps (10 straight, 14 diagonal) so that equal estimates really are equal
    // and the tie-break (nearer the goal first) keeps the search on a straight front.
    private const int Straight = 10;
    private const int Diagonal = 14;
    private const int LandmarkCount = 8;
    private const int Unreached = int.MaxValue;

    private int[] cost = [];
    private int[] cameFrom = [];
    private int[] seenStamp = [];
    private int[] closedStamp = [];
    private int[] chain = [];
    private int[] landmarkDistances = [];
    private int landmarks;
    private int landmarkVersion = -1;
    private readonly NodeHeap open = new();
    private int stamp;

    /// <summary>
    /// Fills <paramref name="path"/> from <paramref name="from"/> towards <paramref name="to"/>.
    /// A goal in a blocked cell becomes the nearest walkable cell; a goal that cannot be reached
    /// becomes the reachable cell nearest to it. False only when nothing is walkable.
    /// </summary>
    public bool FindPath(NavGrid grid, Vector2 from, Vector2 to, NavPath path)
    {
        path.Clear();
        if (!grid.TryFindNearestWalkable(from, out int start)) return false;
        grid.TryFindNearestWalkable(to, out int goal);
        // A goal out of reach would have the search explore all it can reach; the reachable
        // cell nearest the point asked for is the goal instead.
        int startRegion = grid.RegionOf(start);
        bool reachable = grid.RegionOf(goal) == startRegion;
        if (!reachable) goal = grid.NearestInRegion(startRegion, to, from);
        int goalCell = grid.CellAt(to);
        bool goalIsExact = reachable && goalCell >= 0 && grid.IsWalkable(goalCell);

        EnsureCapacity(grid.CellCount);
        if (landmarkVersion != grid.Version) PlaceLandmarks(grid);
        Search(grid, start, goal);
        int length = Chain(goal);
        var end = goalIsExact ? to : grid.CellCenter(goal);

        // Waypoints: the start point, the centres of the cells walked (the last one replaced by the end point).
        path.Add(from);
        int anchor = 0;
        for (int i = 1; i < length; i++)
        {
            if (grid.HasLineOfSight(Waypoint(grid, anchor, from, end, length), Waypoint(grid, i + 1, from, end, length))) continue;
            path.Add(Waypoint(grid, i, from, end, length));
            anchor = i;
        }
        path.Add(end);
        return true;
    }

    private Vector2 Waypoint(NavGrid grid, int i, Vector2 from, Vector2 end, int length) =>
        i == 0 ? from : i >= length ? end : grid.CellCenter(chain[i - 1]);

    /// <summary>Searches from the start to the goal; without a goal (-1), walks the whole region, leaving each cell's distance.</summary>
    private void Search(NavGrid grid, int start, int goal)
    {
        NextStamp();
        open.Clear();
        int width = grid.Width;

        cost[start] = 0;
        cameFrom[start] = -1;
        seenStamp[start] = stamp;
        int startEstimate = Estimate(start, goal, width);
        open.Push(start, startEstimate, startEstimate);

        while (open.Count > 0)
        {
            int node = open.Pop();
            if (closedStamp[node] == stamp) continue;
            closedStamp[node] = stamp;
            if (node == goal) return;

            int x = node % width, z = node / width;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (!grid.IsWalkable(nx, nz)) continue;
                    bool diagonal = dx != 0 && dz != 0;
                    if (diagonal && (!grid.IsWalkable(x + dx, z) || !grid.IsWalkable(x, z + dz))) continue;
                    int next = nz * width + nx;
                    if (closedStamp[next] == stamp) continue;
                    int g = cost[node] + (diagonal ? Diagonal : Straight);
                    if (seenStamp[next] == stamp && g >= cost[next]) continue;
                    seenStamp[next] = stamp;
                    cost[next] = g;
                    cameFrom[next] = node;
                    int h = Estimate(next, goal, width);
                    open.Push(next, g + h, h);
                }
            }
        }
    }

    // No walk is shorter than the octile distance, nor than the difference of two cells' walking
    // distances from any landmark, so the estimate never overshoots.
    private int Estimate(int node, int goal, int width)
    {
        if (goal < 0) return 0;
        int dx = Math.Abs(node % width - goal % width), dz = Math.Abs(node / width - goal / width);
        int estimate = Straight * Math.Max(dx, dz) + (Diagonal - Straight) * Math.Min(dx, dz);
        int cells = cost.Length;
        for (int l = 0, row = 0; l < landmarks; l++, row += cells)
        {
            int toNode = landmarkDistances[row + node], toGoal = landmarkDistances[row + goal];
            if (toNode == Unreached || toGoal == Unreached) continue;
            estimate = Math.Max(estimate, Math.Abs(toGoal - toNode));
        }
        return estimate;
    }

    // Landmarks go far apart in the largest region: each next one where the walk from those
    // already placed is longest.
    private void PlaceLandmarks(NavGrid grid)
    {
        landmarks = 0;
        landmarkVersion = grid.Version;
        int cells = grid.CellCount;
        if (landmarkDistances.Length != cells * LandmarkCount) landmarkDistances = new int[cells * LandmarkCount];
        int seed = grid.LargestRegionCell();
        if (seed < 0) return;

        Search(grid, seed, -1);
        int landmark = Farthest(seed, useLandmarks: false);
        while (landmarks < LandmarkCount)
        {
            Search(grid, landmark, -1);
            int row = landmarks * cells;
            for (int i = 0; i < cells; i++) landmarkDistances[row + i] = seenStamp[i] == stamp ? cost[i] : Unreached;
            landmarks++;
            landmark = Farthest(seed, useLandmarks: true);
        }
    }

    /// <summary>The cell reached by the last whole-region walk that lies farthest from the seed, or from every landmark.</summary>
    private int Farthest(int seed, bool useLandmarks)
    {
        int best = seed, bestDistance = -1, cells = cost.Length;
        for (int i = 0; i < cells; i++)
        {
            if (seenStamp[i] != stamp) continue;
            int distance = cost[i];
            if (useLandmarks)
                for (int l = 0; l < landmarks; l++) distance = Math.Min(distance, landmarkDistances[l * cells + i]);
            if (distance > bestDistance) { best = i; bestDistance = distance; }
        }
        return best;
    }

    /// <summary>Writes the cells walked from the start to <paramref name="end"/> into the chain; returns their count.</summary>
    private int Chain(int end)
    {
        int length = 0;
        for (int c = end; c != -1; c = cameFrom[c]) length++;
        int i = length;
        for (int c = end; c != -1; c = cameFrom[c]) chain[--i] = c;
        return length;
    }

    private void EnsureCapacity(int cells)
    {
        if (cost.Length == cells) return;
        cost = new int[cells];
        cameFrom = new int[cells];
        seenStamp = new int[cells];
        closedStamp = new int[cells];
        chain = new int[cells];
        open.EnsureCapacity(cells);
        stamp = 0;
        landmarkVersion = -1;
    }

    private void NextStamp()
    {
        if (stamp == int.MaxValue)
        {
            Array.Clear(seenStamp);
            Array.Clear(closedStamp);
            stamp = 0;
        }
        stamp++;
    }
}
