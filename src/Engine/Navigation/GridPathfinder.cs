using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// A* over the walkable cells (eight neighbours, no cutting past a blocked corner, octile
/// estimate), then string pulling: a corner is kept only where the straight line from the
/// previous corner would leave the walkable cells. The search buffers live as long as the
/// grid keeps its size, so a search allocates nothing.
/// </summary>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;

    private float[] cost = [];
    private int[] cameFrom = [];
    private int[] seenStamp = [];
    private int[] closedStamp = [];
    private int[] chain = [];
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
        int goalCell = grid.CellAt(to);
        bool goalIsExact = goalCell >= 0 && grid.IsWalkable(goalCell);

        EnsureCapacity(grid.CellCount);
        int reached = Search(grid, start, goal, to);
        int length = Chain(reached);
        var end = reached == goal && goalIsExact ? to : grid.CellCenter(reached);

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

    private int Search(NavGrid grid, int start, int goal, Vector2 to)
    {
        NextStamp();
        open.Clear();
        int width = grid.Width;
        int goalX = goal % width, goalZ = goal / width;

        cost[start] = 0f;
        cameFrom[start] = -1;
        seenStamp[start] = stamp;
        open.Push(start, Estimate(start, width, goalX, goalZ), Estimate(start, width, goalX, goalZ));
        // Should the goal be out of reach, the way leads to the explored cell nearest the point asked for.
        int best = start;
        float bestDistance = float.PositiveInfinity;

        while (open.Count > 0)
        {
            int node = open.Pop();
            if (closedStamp[node] == stamp) continue;
            closedStamp[node] = stamp;
            if (node == goal) return goal;

            float distance = Vector2.DistanceSquared(grid.CellCenter(node), to);
            if (distance < bestDistance) { best = node; bestDistance = distance; }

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
                    float g = cost[node] + (diagonal ? Diagonal : 1f);
                    if (seenStamp[next] == stamp && g >= cost[next]) continue;
                    seenStamp[next] = stamp;
                    cost[next] = g;
                    cameFrom[next] = node;
                    float h = Estimate(next, width, goalX, goalZ);
                    open.Push(next, g + h, h);
                }
            }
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

    private static float Estimate(int node, int width, int goalX, int goalZ)
    {
        int dx = Math.Abs(node % width - goalX), dz = Math.Abs(node / width - goalZ);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void EnsureCapacity(int cells)
    {
        if (cost.Length == cells) return;
        cost = new float[cells];
        cameFrom = new int[cells];
        seenStamp = new int[cells];
        closedStamp = new int[cells];
        chain = new int[cells];
        open.EnsureCapacity(cells);
        stamp = 0;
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
