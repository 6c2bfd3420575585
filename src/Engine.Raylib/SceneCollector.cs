using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// One walk over the active objects per frame, gathering what to draw with world matrices
/// computed on the way down (an animator's pose applies to its object and everything below it).
/// Static shapes go to their batch in <see cref="StaticGeometry"/>: the nearest object above them
/// that is not itself a static piece, so a wall's cap goes with the wall into the room's batch.
/// The lists are reused, so a steady scene allocates nothing.
/// </summary>
internal sealed class SceneCollector(StaticGeometry statics)
{
    public readonly record struct ShapeItem(Shape Shape, Matrix4x4 World);
    public readonly record struct LabelItem(TextLabel Label, Matrix4x4 World);
    public readonly record struct PanelItem(WorldPanel Panel, Matrix4x4 World);
    public readonly record struct LineItem(Line Line, Vector3 From);
    public readonly record struct ParticleItem(ParticleEffect Effect, Vector3 Position);

    public List<ShapeItem> Opaque { get; } = new();
    public List<ShapeItem> Transparent { get; } = new();
    public List<LabelItem> Labels { get; } = new();
    public List<PanelItem> Panels { get; } = new();
    public List<WorldPanel> ScreenPanels { get; } = new();
    public List<PinnedPanelShield> Shields { get; } = new();
    public List<LineItem> Lines { get; } = new();
    public List<ParticleItem> Particles { get; } = new();
    public List<Canvas> Canvases { get; } = new();
    public Camera? Camera { get; private set; }

    public void Collect(Scene scene)
    {
        Opaque.Clear();
        Transparent.Clear();
        Labels.Clear();
        Panels.Clear();
        ScreenPanels.Clear();
        Shields.Clear();
        Lines.Clear();
        Particles.Clear();
        Canvases.Clear();
        Camera = null;
        statics.BeginFrame();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], Matrix4x4.Identity, roots[i]);
        statics.EndFrame();
    }

    private void Visit(SceneObject obj, in Matrix4x4 parentWorld, SceneObject batchOwner)
    {
        if (!obj.ActiveSelf || !obj.IsAlive) return;
        var world = obj.Transform.LocalMatrix * parentWorld;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Animator animator && animator.IsAlive)
            {
                world = AnimationPose.For(animator) * world;
                break;
            }

        bool holdsStatic = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive) continue;
            switch (c)
            {
                case Shape { Static: true } shape:
                    holdsStatic = true;
                    if (shape.Color.A > 0) statics.Add(batchOwner, shape, world);
                    break;
                case Shape shape when shape.Color.A == 255: Opaque.Add(new ShapeItem(shape, world)); break;
                case Shape shape when shape.Color.A > 0: Transparent.Add(new ShapeItem(shape, world)); break;
                case TextLabel label: Labels.Add(new LabelItem(label, world)); break;
                case WorldPanel { PinnedToScreen: true } panel: ScreenPanels.Add(panel); break;
                case WorldPanel panel: Panels.Add(new PanelItem(panel, world)); break;
                case PinnedPanelShield shield: Shields.Add(shield); break;
                case Line line: Lines.Add(new LineItem(line, world.Translation)); break;
                case ParticleEffect effect when effect.IsPlaying: Particles.Add(new ParticleItem(effect, world.Translation)); break;
                case Canvas canvas: Canvases.Add(canvas); break;
                case Camera camera when Camera is null: Camera = camera; break;
            }
        }

        var childOwner = holdsStatic ? batchOwner : obj;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].SceneObject, world, childOwner);
    }
}
