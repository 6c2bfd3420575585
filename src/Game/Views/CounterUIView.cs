using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// A number shown on screen or on a world panel. <see cref="SetText"/> shows a number at once;
/// <see cref="CountTo"/> counts the shown number there over a moment and pops it on arrival, while
/// <see cref="Value"/> is already the number told. The number shown already keeps its text, so
/// only a new number makes a string. It is written as <see cref="NumberText"/> writes numbers,
/// and written again as soon as the player switches full numbers on or off.
/// </summary>
public class CounterUIView : Component
{
    public const float CountSeconds = 0.7f;
    public const float PopSeconds = 0.25f;
    private const float PopScale = 0.35f;

    internal UIText text = null!;
    // A price of 0 is free: this word stands in for the number, and the number's icon goes.
    internal UIText? freeText;
    internal SceneObject? icon;

    private int? shown;
    private bool shownFull;
    private int from;
    private float delay;
    private float counted = float.PositiveInfinity;
    private float popped = float.PositiveInfinity;

    /// <summary>What the counter shows.</summary>
    public string Text => text.Text;

    /// <summary>The number last told, whatever the shown number is doing on its way there.</summary>
    public int Value { get; private set; }

    /// <summary>Still counting towards <see cref="Value"/>.</summary>
    public bool IsCounting => counted < CountSeconds;

    public void SetText(int value)
    {
        Value = value;
        counted = float.PositiveInfinity;
        Show(value);
    }

    /// <summary>Counts from the number shown to <paramref name="value"/>, starting after <paramref name="after"/> seconds.</summary>
    public void CountTo(int value, float after = 0f)
    {
        if (shown is null)
        {
            SetText(value);
            return;
        }
        if (value == Value) return;
        // A count still waiting keeps its wait: takings paid room by room land together.
        delay = IsCounting ? MathF.Max(delay, after) : after;
        from = shown.Value;
        Value = value;
        counted = 0f;
    }

    protected override void Update()
    {
        if (shown is { } now && FullNumbers.On(Scene) != shownFull) Show(now);
        float dt = Scene.DeltaTime;
        if (IsCounting)
        {
            if (delay > 0f) delay -= dt;
            else
            {
                counted += dt;
                float t = MathF.Min(1f, counted / CountSeconds);
                float eased = 1f - (1f - t) * (1f - t);
                Show(from + (int)MathF.Round((Value - from) * eased));
                if (t >= 1f) popped = 0f;
            }
        }
        if (popped < PopSeconds)
        {
            popped += dt;
            float k = popped < PopSeconds ? 1f + PopScale * MathF.Sin(MathF.PI * popped / PopSeconds) : 1f;
            text.Transform.LocalScale = new System.Numerics.Vector3(k, k, 1f);
        }
    }

    private void Show(int value)
    {
        bool full = FullNumbers.On(Scene);
        if (shown == value && shownFull == full) return;
        shown = value;
        shownFull = full;
        bool free = value == 0 && freeText is not null;
        text.Text = free ? "" : NumberText.Of(value, full);
        if (freeText is null) return;
        freeText.SceneObject.SetActive(free);
        icon?.SetActive(!free);
    }
}
