using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// The walkable floor of a level: a grid over a world box, with the cells near static obstacles
/// blocked. Obstacles are the solid colliders of active objects that are not characters, that
/// block navigation, and that rise above the step height within the box (the floor itself does
/// not count). Baked when it starts, or at the first path asked of it, and again by <see cref="Bake"/>.
/// </summary>
public sealed class NavSurface : Component
{
    private const int MaxCells = 4_000_000;

    private readonly NavGrid grid = new();
    private readonly GridPathfinder pathfinder = new();
    private readonly NavPath query = new();
    private bool isBaked;

    /// <summary>Middle of the floor area, at floor height, relative to the object's position; it is not turned or scaled.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The floor area's width (x) and depth (z), and the height above the floor searched for obstacles (y).</summary>
    public Vector3 Size { get; set; } = new(20f, 4f, 20f);
    public float CellSize { get; set; } = 0.25f;

    /// <summary>How far an agent's centre keeps from obstacles.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    /// <summary>Obstacles that stay below this height above the floor (rugs, thresholds) are walked over.</summary>
    public float StepHeight { get; set; } = 0.2f;

    protected internal override void Start()
    {
        if (!isBaked) Bake();
    }

    /// <summary>Rebuilds the grid from the colliders as they are now.</summary>
    public void Bake()
    {
        if (!(CellSize > 0f)) throw new InvalidOperationException($"NavSurface '{Name}': CellSize must be greater than 0, not {CellSize}.");
        var size = Vector3.Abs(Size);
        var floor = Transform.Position + Center;
        var corner = new Vector2(floor.X - size.X * 0.5f, floor.Z - size.Z * 0.5f);
        int width = Math.Max(1, (int)MathF.Ceiling(size.X / CellSize));
        int height = Math.Max(1, (int)MathF.Ceiling(size.Z / CellSize));
        if ((long)width * height > MaxCells)
            throw new InvalidOperationException($"NavSurface '{Name}': {width} x {height} cells is more than {MaxCells}; use a larger CellSize or a smaller Size.");

        grid.Reset(corner, width, height, CellSize);
        float floorTop = floor.Y + StepHeight, ceiling = floor.Y + size.Y;
        var colliders = Scene.Physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger || !c.BlocksNavigation || !c.IsAlive || c.IsOnCharacter()) continue;
            var shape = c.ComputeShape();
            if (shape.Box.Max.Y <= floorTop || shape.Box.Min.Y >= ceiling) continue;
            if (shape.IsSphere) grid.BlockCircle(new Vector2(shape.Center.X, shape.Center.Z), shape.Radius + AgentRadius);
            else grid.BlockRectangle(new Vector2(shape.Box.Min.X, shape.Box.Min.Z), new Vector2(shape.Box.Max.X, shape.Box.Max.Z), AgentRadius);
        }
        isBaked = true;
    }

    /// <summary>
    /// The corners of the way an agent would walk from one point to another, from
    /// <paramref name="from"/> itself to the end, at <paramref name="from"/>'s height; for
    /// walkers steered by other means than an agent. False when nothing is walkable.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!FindPath(from, to, query)) return false;
        for (int i = 0; i < query.Count; i++) corners.Add(new Vector3(query[i].X, from.Y, query[i].Y));
        return true;
    }

    internal bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        if (!isBaked) Bake();
        return pathfinder.FindPath(grid, new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), path);
    }
}
