using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>While a night runs, the hotel is dim and the bar under the night counter shows the time left, with its seconds.</summary>
public sealed class NightClockSystem : GameSystemWithScreen<NightCounterUIScreen>
{
    private float elapsed;

    public override void OnStateEnter()
    {
        elapsed = 0f;
        screen.StartNight(config.NightTime);
    }

    public override void OnUpdate()
    {
        elapsed += Scene.DeltaTime;
        float left = MathF.Max(0f, config.NightTime - elapsed);
        screen.ShowNight(left / config.NightTime, (int)MathF.Ceiling(left));
    }

    public override void OnStateExit() => screen.ShowDay();
}
