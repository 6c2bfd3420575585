using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// The scene's static shapes, kept on the GPU in batches: one per object that holds static
/// pieces below it (a room's walls, one of its looks, the grounds), so that a look switched on
/// rebuilds that look alone. A batch is drawn while the walk finds something of it shown.
/// </summary>
internal sealed class StaticGeometry : IDisposable
{
    private readonly Dictionary<SceneObject, StaticBatch> batches = new();
    private readonly List<StaticBatch> shown = new();
    private readonly List<StaticBatch> gone = new();
    private readonly List<StaticBatch> seen = new();
    private readonly MeshTriangles scratch = new();
    private Material material;
    private StaticBatch? last;
    private int frame;

    public StaticGeometry(FlatShader flat)
    {
        material = RL.LoadMaterialDefault();
        if (flat.IsReady) material.Shader = flat.Shader;
    }

    /// <summary>Batches shown in the last frame, in view or not; a figure for the benchmark.</summary>
    public int BatchCount => shown.Count;

    public void BeginFrame()
    {
        frame++;
        shown.Clear();
        last = null;
    }

    public void Add(SceneObject owner, Shape shape, in Matrix4x4 world)
    {
        if (last is null || last.Owner != owner) last = Listed(owner);
        last.Add(shape, world);
    }

    private StaticBatch Listed(SceneObject owner)
    {
        if (!batches.TryGetValue(owner, out var batch)) batches.Add(owner, batch = new StaticBatch(owner));
        if (batch.ShownFrame != frame)
        {
            batch.BeginListing(frame);
            shown.Add(batch);
        }
        return batch;
    }

    /// <summary>Rebuilds what changed since it was built and lets go of the batches of destroyed objects.</summary>
    public void EndFrame()
    {
        foreach (var batch in shown)
            if (!batch.IsUpToDate) batch.Rebuild(scratch);
        foreach (var batch in batches.Values)
            if (!batch.Owner.IsAlive) gone.Add(batch);
        foreach (var batch in gone)
        {
            batches.Remove(batch.Owner);
            batch.Dispose();
        }
        gone.Clear();
    }

    /// <summary>The light the batches are drawn under: the material's colour, which the shader multiplies in.</summary>
    public unsafe void SetLight(Rgba light) => material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(light.R, light.G, light.B, (byte)255);

    /// <summary>The floors of every batch in layers from the lowest, then the solid pieces (see <see cref="StaticBatch"/>).</summary>
    public void DrawOpaque(in ViewFrustum view)
    {
        seen.Clear();
        foreach (var batch in shown)
            if (view.Sees(batch.Center, batch.Radius)) seen.Add(batch);
        seen.Sort(static (a, b) => a.FloorTop.CompareTo(b.FloorTop));
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        foreach (var batch in seen) batch.DrawFloors(material);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        foreach (var batch in seen) batch.DrawOpaque(material);
    }

    public void DrawTransparent(in ViewFrustum view)
    {
        foreach (var batch in shown)
            if (view.Sees(batch.Center, batch.Radius)) batch.DrawTransparent(material);
    }

    public void Dispose()
    {
        foreach (var batch in batches.Values) batch.Dispose();
        batches.Clear();
        shown.Clear();
        // Unloading a material unloads its shader too, and the flat one is the renderer's.
        unsafe { material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() }; }
        RL.UnloadMaterial(material);
    }
}
