using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// The walkable cells of a floor plan. Points are floor-plan points: x is the world x, y the
/// world z. Cells are blocked where an agent's centre would come too close to an obstacle.
/// </summary>
internal sealed class NavGrid
{
    private bool[] walkable = [];
    private byte[] moves = [];
    private int[] region = [];
    private int[] fill = [];
    private readonly List<int> regionSizes = new();
    private bool analysisStale = true;

    /// <summary>Counts the changes to the cells, so that what is worked out from them knows when to work it out again.</summary>
    public int Version { get; private set; }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int CellCount => Width * Height;
    public float CellSize { get; private set; }
    public Vector2 Origin { get; private set; }

    /// <summary>Makes every cell walkable; the cell array is kept when the size stays the same.</summary>
    public void Reset(Vector2 origin, int width, int height, float cellSize)
    {
        if (walkable.Length != width * height)
        {
            walkable = new bool[width * height];
            moves = new byte[width * height];
            region = new int[width * height];
            fill = new int[width * height];
        }
        Array.Fill(walkable, true);
        analysisStale = true;
        Version++;
        Origin = origin;
        Width = width;
        Height = height;
        CellSize = cellSize;
    }

    /// <summary>How far the cell index moves with a step in the direction (see <see cref="GridSteps"/>).</summary>
    public int StepOffset(int direction) => GridSteps.Z[direction] * Width + GridSteps.X[direction];

    /// <summary>The length of the shortest walk between two cells on open floor.</summary>
    public int OctileDistance(int a, int b)
    {
        int dx = Math.Abs(a % Width - b % Width), dz = Math.Abs(a / Width - b / Width);
        return GridSteps.Straight * Math.Max(dx, dz) + (GridSteps.Diagonal - GridSteps.Straight) * Math.Min(dx, dz);
    }

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Height && walkable[z * Width + x];
    public bool IsWalkable(int index) => walkable[index];

    public int CellX(float x) => ToCell(x, Origin.X, Width);
    public int CellZ(float z) => ToCell(z, Origin.Y, Height);

    /// <summary>The cell holding the point, or -1 when it lies outside the grid.</summary>
    public int CellAt(Vector2 point)
    {
        float fx = (point.X - Origin.X) / CellSize, fz = (point.Y - Origin.Y) / CellSize;
        if (!(fx >= 0f && fz >= 0f && fx < Width && fz < Height)) return -1;
        return (int)fz * Width + (int)fx;
    }

    public Vector2 CellCenter(int x, int z) => Origin + new Vector2((x + 0.5f) * CellSize, (z + 0.5f) * CellSize);
    public Vector2 CellCenter(int index) => CellCenter(index % Width, index / Width);

    /// <summary>Blocks the cells whose centres lie within <paramref name="clearance"/> of the rectangle.</summary>
    public void BlockRectangle(Vector2 min, Vector2 max, float clearance)
    {
        analysisStale = true;
        Version++;
        min -= new Vector2(clearance);
        max += new Vector2(clearance);
        int x0 = Math.Max(0, FirstCentreAtOrAbove(min.X, Origin.X));
        int z0 = Math.Max(0, FirstCentreAtOrAbove(min.Y, Origin.Y));
        int x1 = Math.Min(Width - 1, LastCentreAtOrBelow(max.X, Origin.X));
        int z1 = Math.Min(Height - 1, LastCentreAtOrBelow(max.Y, Origin.Y));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                walkable[z * Width + x] = false;
    }

    /// <summary>Blocks the cells whose centres lie within <paramref name="radius"/> of the point.</summary>
    public void BlockCircle(Vector2 center, float radius)
    {
        int x0 = Math.Max(0, FirstCentreAtOrAbove(center.X - radius, Origin.X));
        int z0 = Math.Max(0, FirstCentreAtOrAbove(center.Y - radius, Origin.Y));
        int x1 = Math.Min(Width - 1, LastCentreAtOrBelow(center.X + radius, Origin.X));
        int z1 = Math.Min(Height - 1, LastCentreAtOrBelow(center.Y + radius, Origin.Y));
        analysisStale = true;
        Version++;
        float r2 = radius * radius;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                if (Vector2.DistanceSquared(CellCenter(x, z), center) <= r2) walkable[z * Width + x] = false;
    }

    /// <summary>
    /// The connected part of the floor a walkable cell belongs to: two cells share a region when a
    /// walk can lead from one to the other. Worked out again after the cells change.
    /// </summary>
    public int RegionOf(int cell)
    {
        if (analysisStale) Analyse();
        return region[cell];
    }

    /// <summary>How many regions the walkable cells form.</summary>
    public int RegionCount
    {
        get
        {
            if (analysisStale) Analyse();
            return regionSizes.Count;
        }
    }

    /// <summary>
    /// Cell by cell, the steps a walker may take from it, one bit per step of <see cref="GridSteps"/>:
    /// onto a walkable neighbour, and diagonally only when both cells beside the step are walkable too.
    /// </summary>
    public ReadOnlySpan<byte> Moves
    {
        get
        {
            if (analysisStale) Analyse();
            return moves;
        }
    }

    /// <summary>
    /// The cell of the region whose centre is nearest to the point; of equally near ones, the one
    /// nearest <paramref name="tieBreak"/>, then the first in the grid. -1 when the region has no cells.
    /// </summary>
    public int NearestInRegion(int regionId, Vector2 point, Vector2 tieBreak)
    {
        if (analysisStale) Analyse();
        // Rings of cells round the cell nearest the point, until no farther ring can hold a nearer centre.
        var nearestCentre = Vector2.Clamp(point, CellCenter(0, 0), CellCenter(Width - 1, Height - 1));
        float outside = Vector2.DistanceSquared(point, nearestCentre);
        int cx = CellX(nearestCentre.X), cz = CellZ(nearestCentre.Y);
        var best = new RegionCandidate(regionId, point, tieBreak);
        best.Consider(this, cx, cz);
        int maxRing = Math.Max(Math.Max(cx, Width - 1 - cx), Math.Max(cz, Height - 1 - cz));
        for (int k = 1; k <= maxRing; k++)
        {
            // Every centre of ring k is at least (k - 0.5) cells from the point's nearest centre, and
            // the point lies beyond that centre's square, so the two distances add up.
            float nearestOfRing = (k - 0.5f) * CellSize;
            if (outside + nearestOfRing * nearestOfRing > best.Distance) break;
            for (int d = -k; d <= k; d++)
            {
                best.Consider(this, cx + d, cz - k);
                best.Consider(this, cx + d, cz + k);
                if (d == -k || d == k) continue;
                best.Consider(this, cx - k, cz + d);
                best.Consider(this, cx + k, cz + d);
            }
        }
        return best.Cell;
    }

    /// <summary>The best cell of a region found so far for <see cref="NearestInRegion"/>.</summary>
    private struct RegionCandidate(int regionId, Vector2 point, Vector2 tieBreak)
    {
        public int Cell = -1;
        public float Distance = float.PositiveInfinity;
        private float tie = float.PositiveInfinity;

        public void Consider(NavGrid grid, int x, int z)
        {
            if (x < 0 || z < 0 || x >= grid.Width || z >= grid.Height) return;
            int cell = z * grid.Width + x;
            if (grid.region[cell] != regionId) return;
            var center = grid.CellCenter(x, z);
            float d = Vector2.DistanceSquared(center, point);
            if (d > Distance) return;
            float t = Vector2.DistanceSquared(center, tieBreak);
            if (d == Distance && (t > tie || (t == tie && cell > Cell))) return;
            Cell = cell;
            Distance = d;
            tie = t;
        }
    }

    private void Analyse()
    {
        LabelRegions();
        FindMoves();
        analysisStale = false;
    }

    private void FindMoves()
    {
        for (int z = 0; z < Height; z++)
            for (int x = 0; x < Width; x++)
            {
                int allowed = 0;
                if (walkable[z * Width + x])
                    for (int d = 0; d < 8; d++)
                    {
                        int dx = GridSteps.X[d], dz = GridSteps.Z[d];
                        if (!IsWalkable(x + dx, z + dz)) continue;
                        if (GridSteps.IsDiagonal(d) && (!IsWalkable(x + dx, z) || !IsWalkable(x, z + dz))) continue;
                        allowed |= 1 << d;
                    }
                moves[z * Width + x] = (byte)allowed;
            }
    }

    // Diagonal steps need both cells beside them, so side-by-side neighbours decide the regions.
    private void LabelRegions()
    {
        Array.Fill(region, -1);
        regionSizes.Clear();
        int next = 0;
        for (int seed = 0; seed < walkable.Length; seed++)
        {
            if (!walkable[seed] || region[seed] >= 0) continue;
            int count = 0, size = 0;
            fill[count++] = seed;
            region[seed] = next;
            while (count > 0)
            {
                int cell = fill[--count];
                size++;
                int x = cell % Width, z = cell / Width;
                if (x > 0) Spread(cell - 1, next, ref count);
                if (x < Width - 1) Spread(cell + 1, next, ref count);
                if (z > 0) Spread(cell - Width, next, ref count);
                if (z < Height - 1) Spread(cell + Width, next, ref count);
            }
            regionSizes.Add(size);
            next++;
        }
    }

    private void Spread(int cell, int regionId, ref int count)
    {
        if (!walkable[cell] || region[cell] >= 0) return;
        region[cell] = regionId;
        fill[count++] = cell;
    }

    /// <summary>The walkable cell whose centre is nearest to the point (the point is first brought inside the grid).</summary>
    public bool TryFindNearestWalkable(Vector2 point, out int cell)
    {
        cell = -1;
        if (CellCount == 0) return false;
        var inside = Vector2.Clamp(point, Origin, Origin + new Vector2(Width * CellSize, Height * CellSize) - new Vector2(CellSize * 1e-3f));
        int cx = CellX(inside.X), cz = CellZ(inside.Y);
        if (walkable[cz * Width + cx]) { cell = cz * Width + cx; return true; }

        float best = float.PositiveInfinity;
        int maxRing = Math.Max(Width, Height);
        for (int k = 1; k <= maxRing; k++)
        {
            // Every centre of ring k is at least (k - 0.5) cells away from a point in the middle cell.
            if ((k - 0.5f) * CellSize > best) break;
            for (int d = -k; d <= k; d++)
            {
                Consider(cx + d, cz - k, inside, ref best, ref cell);
                Consider(cx + d, cz + k, inside, ref best, ref cell);
                if (d == -k || d == k) continue;
                Consider(cx - k, cz + d, inside, ref best, ref cell);
                Consider(cx + k, cz + d, inside, ref best, ref cell);
            }
        }
        return cell >= 0;
    }

    private void Consider(int x, int z, Vector2 point, ref float best, ref int cell)
    {
        if (!IsWalkable(x, z)) return;
        float d = Vector2.Distance(CellCenter(x, z), point);
        if (d >= best) return;
        best = d;
        cell = z * Width + x;
    }

    /// <summary>
    /// True when the straight segment crosses walkable cells only. Passing exactly through a
    /// cell corner needs both cells beside the corner, so a walker never squeezes between two
    /// blocked cells that touch at a corner.
    /// </summary>
    public bool HasLineOfSight(Vector2 a, Vector2 b)
    {
        int x = CellX(a.X), z = CellZ(a.Y);
        int endX = CellX(b.X), endZ = CellZ(b.Y);
        if (!IsWalkable(x, z) || !IsWalkable(endX, endZ)) return false;

        float dx = b.X - a.X, dz = b.Y - a.Y;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? CellSize / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? CellSize / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (Origin.X + (x + 1) * CellSize - a.X) / dx
            : stepX < 0 ? (Origin.X + x * CellSize - a.X) / dx
            : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (Origin.Y + (z + 1) * CellSize - a.Y) / dz
            : stepZ < 0 ? (Origin.Y + z * CellSize - a.Y) / dz
            : float.PositiveInfinity;

        int steps = Math.Abs(endX - x) + Math.Abs(endZ - z);
        while (steps > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) <= 1e-5f)
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                steps -= 2;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
                steps--;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
                steps--;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    private int ToCell(float value, float origin, int count) =>
        (int)MathF.Floor(Math.Clamp((value - origin) / CellSize, -1f, count));

    private int FirstCentreAtOrAbove(float value, float origin) => (int)MathF.Ceiling((value - origin) / CellSize - 0.5f);
    private int LastCentreAtOrBelow(float value, float origin) => (int)MathF.Floor((value - origin) / CellSize - 0.5f);
}
