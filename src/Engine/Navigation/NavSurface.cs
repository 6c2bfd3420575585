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

    /// <summary>Centre of the surface's box, relative to the object's position; the box is not turned or scaled.</summary>
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = new(20f, 4f, 20f);
    public float CellSize { get; set; } = 0.25f;

    /// <summary>How far an agent's centre keeps from obstacles.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    /// <summary>Obstacles that stay below this height above the floor (rugs, thresholds) are walked over.</summary>
    public float StepHeight { get; set; } = 0.2f;

    public bool IsBaked { get; private set; }

    protected internal override void Start()
    {
        if (!IsBaked) Bake();
    }

    /// <summary>Rebuilds the grid from the colliders as they are now.</summary>
    public void Bake()
    {
        if (!(CellSize > 0f)) throw new InvalidOperationException($"NavSurface '{Name}': CellSize must be greater than 0, not {CellSize}.");
        var min = Transform.Position + Center - Vector3.Abs(Size) * 0.5f;
        var size = Vector3.Abs(Size);
        int width = Math.Max(1, (int)MathF.Ceiling(size.X / CellSize));
        int height = Math.Max(1, (int)MathF.Ceiling(size.Z / CellSize));
        if ((long)width * height > MaxCells)
            throw new InvalidOperationException($"NavSurface '{Name}': {width} x {height} cells is more than {MaxCells}; use a larger CellSize or a smaller Size.");

        grid.Reset(new Vector2(min.X, min.Z), width, height, CellSize);
        float floorTop = min.Y + StepHeight, ceiling = min.Y + size.Y;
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
        IsBaked = true;
    }

    /// <summary>Whether an agent's centre may stand at the point (height is not considered).</summary>
    internal bool IsWalkable(Vector3 point)
    {
        if (!IsBaked) Bake();
        int cell = grid.CellAt(new Vector2(point.X, point.Z));
        return cell >= 0 && grid.IsWalkable(cell);
    }

    internal bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        if (!IsBaked) Bake();
        return pathfinder.FindPath(grid, new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), path);
    }
}
