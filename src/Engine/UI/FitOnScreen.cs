using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Marks a box of the screen UI, laid out in the whole canvas, that must show whole: while it is open the interface is
/// drawn at the largest size, up to the one chosen, at which the box fits the screen with a margin. A menu or a
/// page made for the normal size stays usable at a large one in a small window, and the rest of the interface
/// goes back to the chosen size when it closes.
/// </summary>
public sealed class FitOnScreen : Component
{
    private const float Margin = 8f;

    private UIWidget box = null!;

    protected internal override void Awake() => box = SceneObject.GetComponent<UIWidget>()
        ?? throw new InvalidOperationException($"'{Name}' has no widget to fit on the screen.");

    protected internal override void OnEnable() => Scene.OpenFits.Add(this);

    protected internal override void OnDisable() => Scene.OpenFits.Remove(this);

    /// <summary>The largest interface size at which the box fits a screen of <paramref name="screenSize"/>.</summary>
    internal float LargestFitting(Vector2 screenSize)
    {
        float normal = Canvas.ScaleFor(screenSize, 1f);
        var needed = new Vector2(Needed(box.Size.X, box.Offset.X, Horizontal(box.Anchor)), Needed(box.Size.Y, box.Offset.Y, Vertical(box.Anchor)));
        return MathF.Min(screenSize.X / (normal * needed.X), screenSize.Y / (normal * needed.Y));
    }

    // Canvas pixels the box needs along one side: centred, its offset counts on both sides.
    private static float Needed(float size, float offset, bool centred) =>
        centred ? size + 2f * (Margin + MathF.Abs(offset)) : size + Margin + MathF.Abs(offset);

    private static bool Horizontal(UIAnchor anchor) => anchor is UIAnchor.Center or UIAnchor.Top or UIAnchor.Bottom;

    private static bool Vertical(UIAnchor anchor) => anchor is UIAnchor.Center or UIAnchor.Left or UIAnchor.Right;
}
