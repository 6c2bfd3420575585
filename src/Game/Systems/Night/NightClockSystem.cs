using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>While a night runs, the hotel is dim and the bar under the night counter shows the time left.</summary>
public sealed class NightClockSystem : GameSystemWithScreen<NightCounterUIScreen>
{
    private float elapsed;

    public override void OnStateEnter()
    {
        elapsed = 0f;
        screen.ShowNight(1f);
    }

    public override void OnUpdate()
    {
        elapsed += Scene.DeltaTime;
        screen.ShowNight(MathF.Max(0f, 1f - elapsed / config.NightTime));
    }

    public override void OnStateExit() => screen.ShowDay();
}
