using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>The light the camera sees the hotel in: full by day, dim and blue by night, eased between; the windows light up with it.</summary>
public class NightLight : Component
{
    /// <summary>Seconds the light takes to turn; the music and the ambience cross over in the same time.</summary>
    public const float FadeSeconds = 1.5f;

    internal Camera camera = null!;
    internal Rgba day = Rgba.White;
    internal Rgba night = Rgba.White;
    internal List<WindowGlow> windows = [];

    private float amount;
    private float target;

    public void SetNight(bool isNight) => target = isNight ? 1f : 0f;

    protected override void Update()
    {
        if (amount == target) return;
        float step = Scene.DeltaTime / FadeSeconds;
        amount = target > amount ? MathF.Min(target, amount + step) : MathF.Max(target, amount - step);
        camera.Light = Rgba.Lerp(day, night, amount);
        for (int i = 0; i < windows.Count; i++) windows[i].Shine(amount);
    }
}
