using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Shortest walks over the walkable cells (eight neighbours, no cutting past a blocked corner),
/// then string pulling: a corner is kept only where the straight line from the previous corner
/// would leave the walkable cells. The search jumps along straight and diagonal lines and stops
/// only where a walk may have to turn (beside the end of an obstacle), so open floor costs a scan
/// rather than a queue entry per cell. The estimate is the larger of the octile distance and what
/// walking distances from far-apart landmarks prove, so the search does not spill into the
/// dead-end rooms beside the way. The buffers live as long as the grid keeps its size, so a
/// search allocates nothing.
/// </summary>
internal sealed class GridPathfinder
{
    // Whole-number steps (10 straight, 14 diagonal) so that equal estimates really are equal
    // and the tie-break (nearer the goal first) keeps the search on a straight front.
    private const int Straight = 10;
    private const int Diagonal = 14;

    // Every region gets this many landmarks; a search asks only the few that best bound the
    // walk from its start to its goal.
    private const int LandmarkCount = 16;
    private const int ActiveLandmarks = 4;

    private int[] cost = [];
    private int[] cameFrom = [];
    private int[] seenStamp = [];
    private int[] closedStamp = [];
    private int[] chain = [];
    private int[] turns = [];
    private int[] corners = [];
    private int turnCount;
    private int[] toNearestLandmark = [];
    // Cell by cell, the walking distance from each landmark of the cell's region.
    private int[] landmarkDistances = [];
    private int[] farthest = [];
    private int[] farthestDistance = [];
    private int landmarkVersion = -1;
    private readonly int[] active = new int[ActiveLandmarks];
    private readonly int[] activeToGoal = new int[ActiveLandmarks];
    private readonly int[] stepOffset = new int[8];
    private int activeCount;
    private int width, goal, goalX, goalZ;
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
        grid.TryFindNearestWalkable(to, out int target);
        // A goal out of reach would have the search explore all it can reach; the reachable
        // cell nearest the point asked for is the goal instead.
        int startRegion = grid.RegionOf(start);
        bool reachable = grid.RegionOf(target) == startRegion;
        if (!reachable) target = grid.NearestInRegion(startRegion, to, from);
        int targetCell = grid.CellAt(to);
        bool targetIsExact = reachable && targetCell >= 0 && grid.IsWalkable(targetCell);

        EnsureCapacity(grid.CellCount);
        if (landmarkVersion != grid.Version) PlaceLandmarks(grid);
        Search(grid, start, target);
        int length = Chain(target);
        var end = targetIsExact ? to : grid.CellCenter(target);

        // Waypoints: the start point, the centres of the cells walked (the last one replaced by the end point).
        int count = 1, nextTurn = 0;
        corners[0] = 0;
        do corners[count] = FarthestInSight(grid, corners[count - 1], ref nextTurn, from, end, length);
        while (corners[count++] < length);
        for (int k = 1; k < count - 1; k++) corners[k] = Tighten(grid, k, from, end, length);
        for (int k = 0; k < count; k++) path.Add(Waypoint(grid, corners[k], from, end, length));
        return true;
    }

    /// <summary>
    /// Corner <paramref name="k"/> moved back along the walk to the first waypoint that still sees
    /// the corners either side, when that is shorter: the first pass keeps a corner as late as
    /// it can, which can leave it out in the open instead of at the obstacle the walk goes round.
    /// </summary>
    private int Tighten(NavGrid grid, int k, Vector2 from, Vector2 end, int length)
    {
        var before = Waypoint(grid, corners[k - 1], from, end, length);
        var after = Waypoint(grid, corners[k + 1], from, end, length);
        int early = corners[k - 1] + 1, late = corners[k];
        // Waypoint early is in reach of the corner before (see FarthestInSight); late sees both.
        if (grid.HasLineOfSight(Waypoint(grid, early, from, end, length), after)) late = early;
        for (int outOfSight = early; late - outOfSight > 1;)
        {
            int middle = (outOfSight + late) / 2;
            var at = Waypoint(grid, middle, from, end, length);
            if (grid.HasLineOfSight(before, at) && grid.HasLineOfSight(at, after)) late = middle;
            else outOfSight = middle;
        }
        var corner = Waypoint(grid, corners[k], from, end, length);
        var moved = Waypoint(grid, late, from, end, length);
        return Vector2.Distance(before, moved) + Vector2.Distance(moved, after) < Vector2.Distance(before, corner) + Vector2.Distance(corner, after)
            ? late : corners[k];
    }

    /// <summary>
    /// The waypoint where the straight line from <paramref name="anchor"/> has to end: the walk's
    /// turns are tried in order, and inside the first straight stretch that goes out of sight, the
    /// last waypoint still in sight is found by halving.
    /// </summary>
    private int FarthestInSight(NavGrid grid, int anchor, ref int nextTurn, Vector2 from, Vector2 end, int length)
    {
        var origin = Waypoint(grid, anchor, from, end, length);
        // The next waypoint is always in reach: a step of the walk, or the start's own cell.
        int seen = anchor + 1;
        for (; nextTurn < turnCount; nextTurn++)
        {
            int turn = turns[nextTurn] + 1;
            if (turn <= seen) continue;
            if (grid.HasLineOfSight(origin, Waypoint(grid, turn, from, end, length)))
            {
                seen = turn;
                continue;
            }
            for (int blocked = turn; blocked - seen > 1;)
            {
                int middle = (seen + blocked) / 2;
                if (grid.HasLineOfSight(origin, Waypoint(grid, middle, from, end, length))) seen = middle;
                else blocked = middle;
            }
            return seen;
        }
        return length;
    }

    private Vector2 Waypoint(NavGrid grid, int i, Vector2 from, Vector2 end, int length) =>
        i == 0 ? from : i >= length ? end : grid.CellCenter(chain[i - 1]);

    /// <summary>A* from jump point to jump point; each cell's parent is the jump point it was reached from.</summary>
    private void Search(NavGrid grid, int start, int target)
    {
        BeginSearch(grid);
        goal = target;
        goalX = target % width;
        goalZ = target / width;
        ChooseLandmarks(start, target);
        var moves = grid.Moves;
        Reach(start, -1, 0, Estimate(start));
        while (open.Count > 0)
        {
            int node = open.Pop();
            if (closedStamp[node] == stamp) continue;
            closedStamp[node] = stamp;
            if (node == goal) return;

            int parent = cameFrom[node];
            int directions = parent < 0 ? moves[node] : Onward(moves, node, parent);
            int nodeCost = cost[node];
            while (directions != 0)
            {
                int d = BitOperations.TrailingZeroCount(directions);
                directions &= directions - 1;
                int next = Jump(moves, node, d);
                if (next < 0 || closedStamp[next] == stamp) continue;
                int g = nodeCost + Distance(node, next);
                if (seenStamp[next] == stamp && g >= cost[next]) continue;
                Reach(next, node, g, Estimate(next));
            }
        }
    }

    /// <summary>
    /// The steps worth trying from a jump point reached from <paramref name="parent"/>: straight on,
    /// plus, after a straight jump, the turns round an obstacle that has just ended beside it; after a
    /// diagonal jump, its two straight parts as well. Every other neighbour has a walk as short that
    /// does not pass here.
    /// </summary>
    private int Onward(ReadOnlySpan<byte> moves, int node, int parent)
    {
        int dx = Math.Sign(node % width - parent % width), dz = Math.Sign(node / width - parent / width);
        int allowed = moves[node];
        if (dx != 0 && dz != 0) return allowed & (Bit(dx, dz) | Bit(dx, 0) | Bit(0, dz));
        int ahead = Bit(dx, dz);
        int behind = moves[node - stepOffset[BitOperations.TrailingZeroCount(ahead)]];
        int directions = ahead;
        // A side open here but closed one cell back: the walk may turn round that corner.
        for (int side = -1; side <= 1; side += 2)
        {
            int sideBit = dx != 0 ? Bit(0, side) : Bit(side, 0);
            if ((allowed & sideBit) == 0 || (behind & sideBit) != 0) continue;
            directions |= sideBit | (dx != 0 ? Bit(dx, side) : Bit(side, dz));
        }
        return allowed & directions;
    }

    /// <summary>The first jump point from <paramref name="node"/> in direction <paramref name="d"/>, or -1 when the line ends at an obstacle.</summary>
    private int Jump(ReadOnlySpan<byte> moves, int node, int d)
    {
        int dx = NavGrid.StepX[d], dz = NavGrid.StepZ[d];
        if (dx == 0 || dz == 0) return JumpStraight(moves, node, d);
        int bit = 1 << d, offset = stepOffset[d];
        int alongX = BitOperations.TrailingZeroCount(Bit(dx, 0)), alongZ = BitOperations.TrailingZeroCount(Bit(0, dz));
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
        int bit = 1 << d, offset = stepOffset[d];
        int sides = NavGrid.StepX[d] != 0 ? Bit(0, -1) | Bit(0, 1) : Bit(-1, 0) | Bit(1, 0);
        int cell = node;
        while ((moves[cell] & bit) != 0)
        {
            int behind = moves[cell];
            cell += offset;
            if (cell == goal || (moves[cell] & ~behind & sides) != 0) return cell;
        }
        return -1;
    }

    /// <summary>The bit of the step (dx, dz) in <see cref="NavGrid.Moves"/>.</summary>
    private static int Bit(int dx, int dz)
    {
        int index = (dz + 1) * 3 + dx + 1;
        return 1 << (index > 4 ? index - 1 : index);
    }

    private int Distance(int a, int b)
    {
        int dx = Math.Abs(a % width - b % width), dz = Math.Abs(a / width - b / width);
        return Straight * Math.Max(dx, dz) + (Diagonal - Straight) * Math.Min(dx, dz);
    }

    // No walk is shorter than the octile distance, nor than the difference of two cells' walking
    // distances from any landmark, so the estimate never overshoots.
    private int Estimate(int node)
    {
        int estimate = Distance(node, goal);
        int row = node * LandmarkCount;
        for (int k = 0; k < activeCount; k++)
            estimate = Math.Max(estimate, Math.Abs(activeToGoal[k] - landmarkDistances[row + active[k]]));
        return estimate;
    }

    /// <summary>The landmarks whose distances differ most between the start and the goal: they prove the most.</summary>
    private void ChooseLandmarks(int start, int target)
    {
        activeCount = 0;
        int startRow = start * LandmarkCount, goalRow = target * LandmarkCount;
        Span<int> gains = stackalloc int[ActiveLandmarks];
        for (int l = 0; l < LandmarkCount; l++)
        {
            int gain = Math.Abs(landmarkDistances[goalRow + l] - landmarkDistances[startRow + l]);
            int i = activeCount < ActiveLandmarks ? activeCount++ : ActiveLandmarks;
            for (; i > 0 && gains[i - 1] < gain; i--)
            {
                if (i == ActiveLandmarks) continue;
                gains[i] = gains[i - 1];
                active[i] = active[i - 1];
            }
            if (i == ActiveLandmarks) continue;
            gains[i] = gain;
            active[i] = l;
        }
        for (int k = 0; k < activeCount; k++) activeToGoal[k] = landmarkDistances[goalRow + active[k]];
    }

    private void BeginSearch(NavGrid grid)
    {
        NextStamp();
        open.Clear();
        width = grid.Width;
        for (int d = 0; d < 8; d++) stepOffset[d] = NavGrid.StepZ[d] * width + NavGrid.StepX[d];
    }

    private void Reach(int cell, int parent, int g, int h)
    {
        seenStamp[cell] = stamp;
        cost[cell] = g;
        cameFrom[cell] = parent;
        open.Push(cell, g + h, h);
    }

    // In every region, each next landmark goes where the walk from those already placed is longest.
    // Regions never share a cell, so one walk from a landmark in each of them fills a whole slot.
    private void PlaceLandmarks(NavGrid grid)
    {
        landmarkVersion = grid.Version;
        int cells = grid.CellCount, regions = grid.RegionCount;
        if (landmarkDistances.Length != cells * LandmarkCount) landmarkDistances = new int[cells * LandmarkCount];
        if (farthest.Length < regions)
        {
            farthest = new int[regions];
            farthestDistance = new int[regions];
        }
        Array.Fill(farthest, -1, 0, regions);
        for (int i = 0; i < cells; i++)
            if (grid.IsWalkable(i) && farthest[grid.RegionOf(i)] < 0) farthest[grid.RegionOf(i)] = i;

        Walk(grid, regions);
        FindFarthest(grid, regions, cost);
        Array.Fill(toNearestLandmark, int.MaxValue);
        for (int l = 0; l < LandmarkCount; l++)
        {
            Walk(grid, regions);
            for (int i = 0; i < cells; i++)
            {
                if (seenStamp[i] != stamp) continue;
                landmarkDistances[i * LandmarkCount + l] = cost[i];
                toNearestLandmark[i] = Math.Min(toNearestLandmark[i], cost[i]);
            }
            FindFarthest(grid, regions, toNearestLandmark);
        }
    }

    /// <summary>Walks every region from its cell in <see cref="farthest"/> (plain Dijkstra), leaving each cell's distance.</summary>
    private void Walk(NavGrid grid, int regions)
    {
        BeginSearch(grid);
        for (int r = 0; r < regions; r++) Reach(farthest[r], -1, 0, 0);
        var moves = grid.Moves;
        while (open.Count > 0)
        {
            int node = open.Pop();
            if (closedStamp[node] == stamp) continue;
            closedStamp[node] = stamp;
            int directions = moves[node];
            while (directions != 0)
            {
                int d = BitOperations.TrailingZeroCount(directions);
                directions &= directions - 1;
                int next = node + stepOffset[d];
                int g = cost[node] + (NavGrid.StepX[d] != 0 && NavGrid.StepZ[d] != 0 ? Diagonal : Straight);
                if (seenStamp[next] == stamp && g >= cost[next]) continue;
                Reach(next, node, g, 0);
            }
        }
    }

    /// <summary>Puts in <see cref="farthest"/> each region's cell with the longest of the distances.</summary>
    private void FindFarthest(NavGrid grid, int regions, int[] distances)
    {
        Array.Fill(farthestDistance, -1, 0, regions);
        for (int i = 0; i < distances.Length; i++)
        {
            if (!grid.IsWalkable(i)) continue;
            int r = grid.RegionOf(i);
            if (distances[i] > farthestDistance[r]) { farthest[r] = i; farthestDistance[r] = distances[i]; }
        }
    }

    /// <summary>
    /// Writes the cells walked from the start to <paramref name="end"/>, jump by jump, into the
    /// chain, and where the jumps end into the turns; returns the count of cells.
    /// </summary>
    private int Chain(int end)
    {
        int length = 1;
        turnCount = 1;
        for (int c = end; cameFrom[c] != -1; c = cameFrom[c])
        {
            length += Steps(cameFrom[c], c);
            turnCount++;
        }
        int i = length, t = turnCount;
        chain[--i] = end;
        turns[--t] = i;
        for (int c = end; cameFrom[c] != -1; c = cameFrom[c])
        {
            int parent = cameFrom[c];
            int step = Math.Sign(parent % width - c % width) + Math.Sign(parent / width - c / width) * width;
            for (int cell = c + step; cell != parent; cell += step) chain[--i] = cell;
            chain[--i] = parent;
            turns[--t] = i;
        }
        return length;
    }

    private int Steps(int a, int b) => Math.Max(Math.Abs(a % width - b % width), Math.Abs(a / width - b / width));

    private void EnsureCapacity(int cells)
    {
        if (cost.Length == cells) return;
        cost = new int[cells];
        cameFrom = new int[cells];
        seenStamp = new int[cells];
        closedStamp = new int[cells];
        chain = new int[cells];
        turns = new int[cells];
        corners = new int[cells + 2];
        toNearestLandmark = new int[cells];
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
