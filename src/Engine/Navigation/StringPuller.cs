using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Straightens a walk over cell centres into the corners of a path: a corner is kept only where
/// the straight line from the previous corner would leave the walkable cells. The waypoints are
/// the start point, the centres of the cells walked, and the end point in place of the last one.
/// </summary>
internal sealed class StringPuller
{
    private int[] corners = [];
    private NavGrid grid = null!;
    private GridWalk walk = null!;
    private Vector2 from, end;

    /// <summary>Adds to <paramref name="path"/> the corners of the walk, from <paramref name="from"/> to <paramref name="end"/>.</summary>
    public void Pull(NavGrid grid, GridWalk walk, Vector2 from, Vector2 end, NavPath path)
    {
        this.grid = grid;
        this.walk = walk;
        this.from = from;
        this.end = end;
        if (corners.Length < walk.Length + 1) corners = new int[grid.CellCount + 1];

        int count = 0, nextTurn = 0, last = walk.Length;
        corners[count++] = 0;
        while (corners[count - 1] < last)
        {
            corners[count] = FarthestInSight(corners[count - 1], ref nextTurn);
            count++;
        }
        for (int k = 1; k < count - 1; k++) corners[k] = Tighten(k);
        for (int k = 0; k < count; k++) path.Add(Waypoint(corners[k]));
    }

    /// <summary>
    /// The waypoint where the straight line from <paramref name="anchor"/> has to end: the walk's
    /// turns are tried in order, and inside the first straight stretch that goes out of sight, the
    /// last waypoint still in sight is found by halving.
    /// </summary>
    private int FarthestInSight(int anchor, ref int nextTurn)
    {
        var origin = Waypoint(anchor);
        // The next waypoint is always in reach: a step of the walk, or the start's own cell.
        int seen = anchor + 1;
        for (; nextTurn < walk.TurnCount; nextTurn++)
        {
            int turn = walk.Turn(nextTurn) + 1;
            if (turn <= seen) continue;
            if (grid.HasLineOfSight(origin, Waypoint(turn)))
            {
                seen = turn;
                continue;
            }
            for (int blocked = turn; blocked - seen > 1;)
            {
                int middle = (seen + blocked) / 2;
                if (grid.HasLineOfSight(origin, Waypoint(middle))) seen = middle;
                else blocked = middle;
            }
            return seen;
        }
        return walk.Length;
    }

    /// <summary>
    /// Corner <paramref name="k"/> moved back along the walk to the first waypoint that still sees
    /// the corners either side, when that is shorter: the first pass keeps a corner as late as
    /// it can, which can leave it out in the open instead of at the obstacle the walk goes round.
    /// </summary>
    private int Tighten(int k)
    {
        var before = Waypoint(corners[k - 1]);
        var after = Waypoint(corners[k + 1]);
        // The waypoint after the corner before is in reach of it (see FarthestInSight); the corner sees both.
        int early = corners[k - 1] + 1, late = corners[k];
        if (grid.HasLineOfSight(Waypoint(early), after)) late = early;
        for (int outOfSight = early; late - outOfSight > 1;)
        {
            int middle = (outOfSight + late) / 2;
            var at = Waypoint(middle);
            if (grid.HasLineOfSight(before, at) && grid.HasLineOfSight(at, after)) late = middle;
            else outOfSight = middle;
        }
        var corner = Waypoint(corners[k]);
        var moved = Waypoint(late);
        bool shorter = Vector2.Distance(before, moved) + Vector2.Distance(moved, after) < Vector2.Distance(before, corner) + Vector2.Distance(corner, after);
        return shorter ? late : corners[k];
    }

    private Vector2 Waypoint(int i) => i == 0 ? from : i >= walk.Length ? end : grid.CellCenter(walk[i - 1]);
}
