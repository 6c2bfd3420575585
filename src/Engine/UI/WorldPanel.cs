using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// UI placed in the world: rings, labels, counters, bars over a moving object. The panel lies in its
/// object's XY plane (x right, y up; readable when viewed along the object's forward axis), centred
/// on the object, so it follows the object. Turn the object 90 degrees about x to lay it on the floor.
/// </summary>
public sealed class WorldPanel : Component
{
    /// <summary>Size of the panel in UI pixels.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>World units per UI pixel, before the object's scale.</summary>
    public float PixelSize { get; set; } = 0.01f;

    public UIRect Rect => new(-Size.X / 2f, -Size.Y / 2f, Size.X, Size.Y);
}
