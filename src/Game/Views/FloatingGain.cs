/*
 * Show arms the timers and Update plays them: the delay runs out first, then elapsed drives offset
 * and opacity from the values Awake recorded, until ShowSeconds is reached.
 */
using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>A sum such as "+58" that rises from under a counter and fades away; see-through while it waits.</summary>
public class FloatingGain : Component
{
    public const float ShowSeconds = 1.4f;
    private const float Rise = 26f;

    internal UIText text = null!;
    private Vector2 restOffset;
    private Rgba color;
    /// <summary>
    /// Infinity counts as finished, so Update does nothing before the first Show.
    /// </summary>
    private float elapsed = float.PositiveInfinity;
    private float delay;

    /// <summary>The sum is on screen now.</summary>
    public bool IsShowing => delay <= 0f && elapsed < ShowSeconds;

    protected override void Awake()
    {
        restOffset = text.Offset;
        color = text.Color;
        text.Color = color.WithOpacity(0f);
    }

    public void Show(int amount, float after = 0f)
    {
        text.Text = (amount >= 0 ? "+" : "") + NumberText.Of(amount, FullNumbers.On(Scene));
        delay = after;
        elapsed = 0f;
        // Hides a sum still rising, whose offset moves back only when Update next sets it.
        text.Color = color.WithOpacity(0f);
    }

    protected override void Update()
    {
        if (elapsed >= ShowSeconds) return;
        if (delay > 0f)
        {
            delay -= Scene.DeltaTime;
            return;
        }
        elapsed += Scene.DeltaTime;
        float t = MathF.Min(1f, elapsed / ShowSeconds);
        text.Offset = restOffset - new Vector2(0f, Rise * t);
        // Opacity holds until t passes 2/3 (about 0.93 s), then falls evenly to 0; t = 0.9 gives
        // 0.3 of it.
        text.Color = color.WithOpacity(color.Opacity * MathF.Min(1f, 3f * (1f - t)));
    }
}
