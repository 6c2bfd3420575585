using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// The on-screen joystick. <see cref="Direction"/> is x right, y up (forward), length at most 1;
/// tests and the bot set it directly. Put it under a <see cref="Canvas"/>: a press inside its
/// area (the whole canvas by default) makes a floating stick where the press began; dragging moves the knob up to
/// <see cref="Radius"/> canvas pixels away.
/// </summary>
public sealed class Joystick : UIWidget
{
    private Vector2 direction;

    public Joystick() => Anchor = UIAnchor.Fill;

    public float Radius { get; set; } = 70f;

    /// <summary>Deflections shorter than this fraction of the radius count as none.</summary>
    public float DeadZone { get; set; } = 0.1f;

    public Vector2 Direction
    {
        get => direction;
        // A caller's normalised zero vector is NaN; it must not reach the walker as a direction.
        set => direction = !float.IsFinite(value.LengthSquared()) ? Vector2.Zero
            : value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
    }

    public bool Held { get; private set; }

    /// <summary>Canvas point where the held press began.</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>Canvas point of the knob while held.</summary>
    public Vector2 Knob { get; private set; }

    public void Press(Vector2 canvasPoint)
    {
        Held = true;
        Origin = canvasPoint;
        Knob = canvasPoint;
        direction = Vector2.Zero;
    }

    public void Drag(Vector2 canvasPoint)
    {
        if (!Held) return;
        var delta = canvasPoint - Origin;
        float length = delta.Length();
        if (length > Radius) delta *= Radius / length;
        Knob = Origin + delta;
        var deflection = new Vector2(delta.X, -delta.Y) / Radius;
        direction = deflection.Length() < DeadZone ? Vector2.Zero : deflection;
    }

    public void Release()
    {
        Held = false;
        direction = Vector2.Zero;
    }

    protected internal override void OnDisable() => Release();

    /// <summary>The scene's joystick: the first active one in hierarchy order.</summary>
    public static Joystick? FindActive(Scene scene) => ActiveComponents.First<Joystick>(scene);
}
