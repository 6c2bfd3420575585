using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// Once a second, every earning room earns its income, raised by the seasons' stars, into the night's takings, shown above it.
/// At most one accrual a frame: after a long frame the missed seconds follow one a frame.
/// </summary>
public sealed class IncomeRoomTickSystem : GameSystem
{
    private float tick;

    public override void OnUpdate()
    {
        tick += Scene.DeltaTime;
        if (tick < 1f) return;
        foreach (var view in game.IncomeRooms)
        {
            var room = game.Rooms[view];
            room.NightIncome = PlayLimits.Add(room.NightIncome, SeasonReward.Income(room.Income, player.Stars, config.Seasons), PlayLimits.MaxNightIncome);
            view.UpdateCounter(room.NightIncome);
        }
        tick -= 1f;
    }
}
