namespace MoonlightLodge.Engine;

/// <summary>
/// Text in the world, drawn in the object's XY plane (x right, y up), readable when viewed
/// along the object's forward axis, centred on the object's origin. Give the object the
/// camera's rotation to make it face the screen.
/// </summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Height of a line of text in world units, before the object's scale.</summary>
    public float Height { get; set; } = 0.4f;
}
