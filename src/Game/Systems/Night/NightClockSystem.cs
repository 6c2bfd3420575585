using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>
/// While a night runs, the hotel is dim, the bar under the night counter shows the time left with its
/// seconds, and past the tutorial a badge at the screen's edge points to the nearest haunted room out of sight.
/// </summary>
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
        // Once the tutorial's arrow is gone, the edge of the screen shows the way to the nearest ghost.
        screen.MarkHauntedRoom(player.TutorStep == TutorStep.COMPLETE ? NearestHaunted() : null);
    }

    private System.Numerics.Vector3? NearestHaunted()
    {
        var from = game.Player!.Transform.Position;
        System.Numerics.Vector3? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var room in game.NonIncomeRooms)
        {
            var at = room.Transform.Position;
            float d = System.Numerics.Vector3.DistanceSquared(from, at);
            if (d < best) (best, nearest) = (d, at);
        }
        return nearest;
    }

    public override void OnStateExit() => screen.ShowDay();
}
