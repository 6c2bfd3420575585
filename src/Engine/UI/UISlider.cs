namespace MoonlightLodge.Engine;

/// <summary>
/// A value from <see cref="Min"/> to <see cref="Max"/> in steps, set by dragging along its track
/// or, while the track has the focus, by left and right (the arrow keys, the d-pad). It sits on
/// the object of the <see cref="UIButton"/> that is its track, so the focus and the pointer reach
/// it as they reach any button, and shows its value by a horizontal fill and a knob.
/// </summary>
public sealed class UISlider : Component
{
    private int value;

    public int Min { get; set; }
    public int Max { get; set; } = 100;
    public int Step { get; set; } = 10;

    /// <summary>Filled from the left as far as the value.</summary>
    public UIImage? Fill { get; set; }

    /// <summary>Moved along the track to the value; anchored to the track's left.</summary>
    public UIImage? Knob { get; set; }

    /// <summary>Raised with the new value whenever the person moves it.</summary>
    public event Action<int>? Moved;

    public int Value => value;

    /// <summary>Shows a value without raising <see cref="Moved"/>: the stored one at start.</summary>
    public void Show(int shown)
    {
        value = Snap(shown);
        float fraction = Max > Min ? (value - Min) / (float)(Max - Min) : 0f;
        if (Fill is not null) Fill.FillAmount = fraction;
        if (Knob is not null && SceneObject.GetComponent<UIButton>() is { } track)
            Knob.Offset = Knob.Offset with { X = fraction * (track.Size.X - Knob.Size.X) };
    }

    /// <summary>Moves by whole steps; -1 is one step to the left.</summary>
    public void Nudge(int steps) => MoveTo(value + steps * Step);

    /// <summary>Moves to the point of the track at a fraction of its length from the left.</summary>
    public void MoveToFraction(float fraction) => MoveTo(Min + (int)MathF.Round(Math.Clamp(fraction, 0f, 1f) * (Max - Min), MidpointRounding.AwayFromZero));

    private void MoveTo(int target)
    {
        int before = value;
        Show(target);
        if (value == before) return;
        Scene.RaiseUIActed(UIFeedback.Step);
        Moved?.Invoke(value);
    }

    private int Snap(int v)
    {
        int clamped = Math.Clamp(v, Min, Max);
        return Step <= 0 ? clamped : Math.Min(Max, Min + (int)MathF.Round((clamped - Min) / (float)Step, MidpointRounding.AwayFromZero) * Step);
    }
}
