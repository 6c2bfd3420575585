using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Shortest walks over the walkable cells (eight neighbours, no cutting past a blocked corner),
/// straightened by a <see cref="StringPuller"/>. The search is A* that jumps along straight and
/// diagonal lines and stops only where a walk may have to turn (beside the end of an obstacle),
/// so open floor costs a scan rather than a queue entry per cell. The estimate is the larger of
/// the octile distance and what the <see cref="LandmarkTable"/> proves. The buffers live as long
/// as the grid keeps its size, so a search allocates nothing.
/// </summary>
internal sealed class GridPathfinder
{
    private int[] cost = [];
    private int[] cameFrom = [];
    private int[] seenStamp = [];
    private int[] closedStamp = [];
    private int stamp;
    private readonly NodeHeap open = new();
    private readonly LandmarkTable landmarks = new();
    private readonly GridWalk walk = new();
    private readonly StringPuller puller = new();
    private NavGrid grid = null!;
    private int goal;

    /// <summary>
    /// Fills <paramref name="path"/> from <paramref name="from"/> towards <paramref name="to"/>.
    /// A goal in a blocked cell becomes the nearest walkable cell; a goal that cannot be reached
    /// becomes the reachable cell nearest to it. False only when nothing is walkable.
    /// </summary>
    public bool FindPath(NavGrid grid, Vector2 from, Vector2 to, NavPath path)
    {
        path.Clear();
        if (!grid.TryFindNearestWalkable(from, out int start)) return false;
        grid.TryFindNearestWalkable(to, out int target);
        // A goal out of reach would have the search explore all it can reach; the reachable
        // cell nearest the point asked for is the goal instead.
        int startRegion = grid.RegionOf(start);
        bool reachable = grid.RegionOf(target) == startRegion;
        if (!reachable) target = grid.NearestInRegion(startRegion, to, from);
        int targetCell = grid.CellAt(to);
        bool targetIsExact = reachable && targetCell >= 0 && grid.IsWalkable(targetCell);

        this.grid = grid;
        EnsureCapacity(grid.CellCount);
        landmarks.Update(grid);
        Search(start, target);
        WriteWalk(target);
        puller.Pull(grid, walk, from, targetIsExact ? to : grid.CellCenter(target), path);
        return true;
    }

    /// <summary>A* from jump point to jump point; each one's parent is the jump point it was reached from.</summary>
    private void Search(int start, int target)
    {
        NextStamp();
        open.Clear();
        goal = target;
        landmarks.Choose(start, target);
        var moves = grid.Moves;
        Reach(start, -1, 0);
        while (open.Count > 0)
        {
            int node = open.Pop();
            if (closedStamp[node] == stamp) continue;
            closedStamp[node] = stamp;
            if (node == goal) return;

            int parent = cameFrom[node];
            int directions = parent < 0 ? moves[node] : Onward(moves, node, parent);
            for (; directions != 0; directions &= directions - 1)
            {
                int next = Jump(moves, node, BitOperations.TrailingZeroCount(directions));
                if (next < 0 || closedStamp[next] == stamp) continue;
                int g = cost[node] + grid.OctileDistance(node, next);
                if (seenStamp[next] == stamp && g >= cost[next]) continue;
                Reach(next, node, g);
            }
        }
    }

    private void Reach(int cell, int parent, int g)
    {
        seenStamp[cell] = stamp;
        cost[cell] = g;
        cameFrom[cell] = parent;
        // No walk is shorter than the octile distance, nor than what the landmarks prove, so the estimate never overshoots.
        int h = Math.Max(grid.OctileDistance(cell, goal), landmarks.Bound(cell));
        // Of equal totals, the one nearer the goal first, which keeps the search on a straight front.
        open.Push(cell, g + h, h);
    }

    /// <summary>
    /// The steps worth trying from a jump point reached from <paramref name="parent"/>: straight on;
    /// after a straight jump, also the turns round an obstacle that has just ended beside it; after a
    /// diagonal jump, also its two straight parts. Every other neighbour has a walk as short that
    /// does not pass here.
    /// </summary>
    private int Onward(ReadOnlySpan<byte> moves, int node, int parent)
    {
        int width = grid.Width;
        int dx = Math.Sign(node % width - parent % width), dz = Math.Sign(node / width - parent / width);
        int allowed = moves[node];
        if (dx != 0 && dz != 0) return allowed & (GridSteps.Bit(dx, dz) | GridSteps.Bit(dx, 0) | GridSteps.Bit(0, dz));
        int ahead = GridSteps.Direction(dx, dz);
        int behind = moves[node - grid.StepOffset(ahead)];
        int directions = 1 << ahead;
        // A side open here but closed one cell back: the walk may turn round that corner.
        for (int side = -1; side <= 1; side += 2)
        {
            int sideBit = dx != 0 ? GridSteps.Bit(0, side) : GridSteps.Bit(side, 0);
            if ((allowed & sideBit) == 0 || (behind & sideBit) != 0) continue;
            directions |= sideBit | (dx != 0 ? GridSteps.Bit(dx, side) : GridSteps.Bit(side, dz));
        }
        return allowed & directions;
    }

    /// <summary>The first jump point from <paramref name="node"/> in direction <paramref name="d"/>, or -1 when the line ends at an obstacle.</summary>
    private int Jump(ReadOnlySpan<byte> moves, int node, int d)
    {
        if (!GridSteps.IsDiagonal(d)) return JumpStraight(moves, node, d);
        int dx = GridSteps.X[d], dz = GridSteps.Z[d];
        int bit = 1 << d, offset = grid.StepOffset(d);
        int alongX = GridSteps.Direction(dx, 0), alongZ = GridSteps.Direction(0, dz);
        int cell = node;
        while ((moves[cell] & bit) != 0)
        {
            cell += offset;
            if (cell == goal || JumpStraight(moves, cell, alongX) >= 0 || JumpStraight(moves, cell, alongZ) >= 0) return cell;
        }
        return -1;
    }

    private int JumpStraight(ReadOnlySpan<byte> moves, int node, int d)
    {
        int bit = 1 << d, offset = grid.StepOffset(d);
        int sides = GridSteps.X[d] != 0 ? GridSteps.Bit(0, -1) | GridSteps.Bit(0, 1) : GridSteps.Bit(-1, 0) | GridSteps.Bit(1, 0);
        int cell = node;
        while ((moves[cell] & bit) != 0)
        {
            int behind = moves[cell];
            cell += offset;
            // A side open here but closed one cell back.
            if (cell == goal || (moves[cell] & ~behind & sides) != 0) return cell;
        }
        return -1;
    }

    /// <summary>Writes the cells walked from the start to <paramref name="end"/>, jump by jump, into the walk.</summary>
    private void WriteWalk(int end)
    {
        int length = 1, turnCount = 1;
        for (int c = end; cameFrom[c] != -1; c = cameFrom[c])
        {
            length += Steps(cameFrom[c], c);
            turnCount++;
        }
        walk.Begin(length, turnCount);
        walk.Prepend(end, turn: true);
        int width = grid.Width;
        for (int c = end; cameFrom[c] != -1; c = cameFrom[c])
        {
            int parent = cameFrom[c];
            int step = Math.Sign(parent % width - c % width) + Math.Sign(parent / width - c / width) * width;
            for (int cell = c + step; cell != parent; cell += step) walk.Prepend(cell, turn: false);
            walk.Prepend(parent, turn: true);
        }
    }

    private int Steps(int a, int b)
    {
        int width = grid.Width;
        return Math.Max(Math.Abs(a % width - b % width), Math.Abs(a / width - b / width));
    }

    private void EnsureCapacity(int cells)
    {
        walk.EnsureCapacity(cells);
        if (cost.Length == cells) return;
        cost = new int[cells];
        cameFrom = new int[cells];
        seenStamp = new int[cells];
        closedStamp = new int[cells];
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
