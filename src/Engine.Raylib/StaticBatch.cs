using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// The static shapes shown under one object, built into meshes on the GPU: the solid pieces, the
/// solid floors (planes), and the see-through ones. Floors lie flat in layers under everything
/// else (a rug on a carpet on a floor on the lawn) and the camera looks down on them, so they are
/// drawn first, lowest layer first, without the depth buffer: nothing is hidden by a floor, and a
/// software rasteriser spares the depth test and write of most of the screen's pixels.
/// Each frame the walk lists what it shows; the meshes are rebuilt only when that list
/// differs from the one they were built from (a shape shown or hidden, changed, or placed anew).
/// </summary>
internal sealed class StaticBatch(SceneObject owner) : IDisposable
{
    private readonly record struct Member(Shape Shape, int Version, Matrix4x4 World);

    private readonly List<Member> shown = new();
    private readonly List<Member> built = new();
    private readonly List<Member> floors = new();
    private Mesh opaque;
    private Mesh floor;
    private Mesh transparent;

    public SceneObject Owner { get; } = owner;

    /// <summary>A sphere around everything the meshes hold, in scene space.</summary>
    public Vector3 Center { get; private set; }

    public float Radius { get; private set; }

    /// <summary>The height of the highest solid floor, for drawing the batches' floors in layers from the lowest.</summary>
    public float FloorTop { get; private set; } = float.NegativeInfinity;

    /// <summary>The frame the walk last listed this batch in.</summary>
    public int ShownFrame { get; private set; } = -1;

    public void BeginListing(int frame)
    {
        ShownFrame = frame;
        shown.Clear();
    }

    public void Add(Shape shape, in Matrix4x4 world) => shown.Add(new Member(shape, shape.Version, world));

    public bool IsUpToDate
    {
        get
        {
            if (shown.Count != built.Count) return false;
            for (int i = 0; i < shown.Count; i++)
            {
                var now = shown[i];
                var then = built[i];
                if (!ReferenceEquals(now.Shape, then.Shape) || now.Version != then.Version || now.World != then.World) return false;
            }
            return true;
        }
    }

    public void Rebuild(MeshTriangles scratch)
    {
        Unload();
        floors.Clear();
        foreach (var member in shown)
            if (IsSolidFloor(member)) floors.Add(member);
        floors.Sort((a, b) => a.World.Translation.Y.CompareTo(b.World.Translation.Y));
        FloorTop = floors.Count == 0 ? float.NegativeInfinity : floors[^1].World.Translation.Y;
        opaque = Build(scratch, shown, m => m.Shape.Color.A == 255 && !IsSolidFloor(m));
        floor = Build(scratch, floors, _ => true);
        transparent = Build(scratch, shown, m => m.Shape.Color.A != 255);
        built.Clear();
        built.AddRange(shown);
        Enclose();
    }

    private void Enclose()
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var member in built)
        {
            var reach = new Vector3(ShapeBounds.Radius(member.Shape, member.World));
            min = Vector3.Min(min, member.World.Translation - reach);
            max = Vector3.Max(max, member.World.Translation + reach);
        }
        Center = built.Count == 0 ? Vector3.Zero : (min + max) / 2f;
        Radius = built.Count == 0 ? 0f : Vector3.Distance(min, max) / 2f;
    }

    private static bool IsSolidFloor(in Member member) => member.Shape.Kind == ShapeKind.Plane && member.Shape.Color.A == 255;

    private static Mesh Build(MeshTriangles scratch, List<Member> members, Func<Member, bool> wanted)
    {
        scratch.Clear();
        foreach (var member in members)
            if (wanted(member)) ShapeDrawer.Draw(member.Shape, member.World, ref scratch);
        return scratch.VertexCount == 0 ? default : scratch.Upload();
    }

    public void DrawOpaque(Material material) => Draw(opaque, material);

    public void DrawFloors(Material material) => Draw(floor, material);

    public void DrawTransparent(Material material) => Draw(transparent, material);

    private static void Draw(Mesh mesh, Material material)
    {
        if (mesh.VertexCount > 0) RL.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    private void Unload()
    {
        foreach (var mesh in (ReadOnlySpan<Mesh>)[opaque, floor, transparent])
            if (mesh.VertexCount > 0) RL.UnloadMesh(mesh);
        opaque = default;
        floor = default;
        transparent = default;
    }

    public void Dispose() => Unload();
}
