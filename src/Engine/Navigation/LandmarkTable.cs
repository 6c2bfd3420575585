using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Walking distances from a few far-apart landmarks in every region. No walk between two cells
/// is shorter than the difference of their distances from a landmark, which makes a lower bound
/// that knows about walls: it keeps a search out of the dead-end rooms beside its way. Placed
/// again when the grid changes; the buffers are kept while the grid keeps its size.
/// </summary>
internal sealed class LandmarkTable
{
    private const int Count = 8;

    // A search asks only the landmarks that best bound the walk from its start to its goal.
    private const int Active = 4;

    // Cell by cell, the distance from each landmark of the cell's region.
    private int[] distances = [];
    private int[] walk = [];
    private bool[] settled = [];
    private int[] toNearest = [];
    private int[] farthest = [];
    private int[] farthestDistance = [];
    private readonly NodeHeap open = new();
    private int version = -1;
    private readonly int[] active = new int[Active];
    private readonly int[] activeToGoal = new int[Active];
    private int activeCount;

    /// <summary>Places the landmarks again if the grid has changed since they were placed.</summary>
    public void Update(NavGrid grid)
    {
        int cells = grid.CellCount;
        if (walk.Length != cells)
        {
            distances = new int[cells * Count];
            walk = new int[cells];
            settled = new bool[cells];
            toNearest = new int[cells];
            open.EnsureCapacity(cells);
            version = -1;
        }
        if (version != grid.Version) Place(grid);
    }

    /// <summary>Picks the landmarks whose distances differ most between the start and the goal: they prove the most.</summary>
    public void Choose(int start, int goal)
    {
        activeCount = 0;
        int startRow = start * Count, goalRow = goal * Count;
        Span<int> gains = stackalloc int[Active];
        for (int l = 0; l < Count; l++)
        {
            int gain = Math.Abs(distances[goalRow + l] - distances[startRow + l]);
            int i = activeCount < Active ? activeCount++ : Active;
            for (; i > 0 && gains[i - 1] < gain; i--)
            {
                if (i == Active) continue;
                gains[i] = gains[i - 1];
                active[i] = active[i - 1];
            }
            if (i == Active) continue;
            gains[i] = gain;
            active[i] = l;
        }
        for (int k = 0; k < activeCount; k++) activeToGoal[k] = distances[goalRow + active[k]];
    }

    /// <summary>What the chosen landmarks prove about the walk from the cell to the goal: it is at least this long.</summary>
    public int Bound(int cell)
    {
        int bound = 0, row = cell * Count;
        for (int k = 0; k < activeCount; k++) bound = Math.Max(bound, Math.Abs(activeToGoal[k] - distances[row + active[k]]));
        return bound;
    }

    // In every region, each next landmark goes where the walk from those already placed is longest.
    // Regions never share a cell, so one walk from a landmark in each of them fills a whole slot.
    private void Place(NavGrid grid)
    {
        version = grid.Version;
        int regions = grid.RegionCount;
        if (farthest.Length < regions)
        {
            farthest = new int[regions];
            farthestDistance = new int[regions];
        }
        Array.Fill(farthest, -1, 0, regions);
        for (int i = 0; i < walk.Length; i++)
            if (grid.IsWalkable(i) && farthest[grid.RegionOf(i)] < 0) farthest[grid.RegionOf(i)] = i;

        Walk(grid, regions);
        FindFarthest(grid, regions, walk);
        Array.Fill(toNearest, int.MaxValue);
        for (int l = 0; l < Count; l++)
        {
            Walk(grid, regions);
            for (int i = 0; i < walk.Length; i++)
            {
                if (!grid.IsWalkable(i)) continue;
                distances[i * Count + l] = walk[i];
                toNearest[i] = Math.Min(toNearest[i], walk[i]);
            }
            FindFarthest(grid, regions, toNearest);
        }
    }

    /// <summary>Walks every region from its cell in <see cref="farthest"/> (Dijkstra), leaving each cell's distance in <see cref="walk"/>.</summary>
    private void Walk(NavGrid grid, int regions)
    {
        Array.Fill(walk, int.MaxValue);
        Array.Clear(settled);
        open.Clear();
        for (int r = 0; r < regions; r++)
        {
            walk[farthest[r]] = 0;
            open.Push(farthest[r], 0, 0);
        }
        var moves = grid.Moves;
        while (open.Count > 0)
        {
            int node = open.Pop();
            if (settled[node]) continue;
            settled[node] = true;
            for (int directions = moves[node]; directions != 0; directions &= directions - 1)
            {
                int d = BitOperations.TrailingZeroCount(directions);
                int next = node + grid.StepOffset(d), g = walk[node] + GridSteps.Length(d);
                if (g >= walk[next]) continue;
                walk[next] = g;
                open.Push(next, g, 0);
            }
        }
    }

    /// <summary>Puts in <see cref="farthest"/> each region's cell with the longest of the distances.</summary>
    private void FindFarthest(NavGrid grid, int regions, int[] distancesNow)
    {
        Array.Fill(farthestDistance, -1, 0, regions);
        for (int i = 0; i < distancesNow.Length; i++)
        {
            if (!grid.IsWalkable(i)) continue;
            int r = grid.RegionOf(i);
            if (distancesNow[i] > farthestDistance[r]) { farthest[r] = i; farthestDistance[r] = distancesNow[i]; }
        }
    }
}
