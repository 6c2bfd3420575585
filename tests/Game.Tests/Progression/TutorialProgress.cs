using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

/// <summary>Player records in the middle of the tutorial, as a save at the start of a step would leave them.</summary>
internal static class TutorialProgress
{
    private static readonly GameConfig Tuning =
        GameConfigLoader.Parse(File.ReadAllText(GameConfigLoader.DefaultPath), GameConfigLoader.DefaultPath);

    /// <summary>The tuning's mission for a tutorial step, or the first one after the tutorial for COMPLETE.</summary>
    public static Mission MissionOf(TutorStep step) => new(Tuning.Missions[(int)step]);

    /// <summary>
    /// The record at the start of <paramref name="step"/>: room 0 bought from the second step on,
    /// with the presentation's two ghosts in the second step, and the step's mission running.
    /// </summary>
    public static PlayerData AtStep(TutorStep step, int money = 0, int ghostsInStock = 0)
    {
        var player = new PlayerData
        {
            Money = money,
            Ghosts = ghostsInStock,
            TutorStep = step,
            CurrentMission = MissionOf(step),
            AnalyticsProgress = new AnalyticsProgress
            {
                logedFirstLaunched = true,
                logedTutorialStarted = true,
                CurrentMissionId = (int)step,
                logedTaskStartedID = (int)step,
                logedTaskCompltedID = Math.Max(0, (int)step - 1),
                logedTutorialStepCompleted = Math.Max(0, (int)step - 1),
            },
            Rooms = Enumerable.Range(0, FirstHotel.RoomCount).Select(_ => new Room { Income = Tuning.Hotels[0].RoomIncomeProgression[0] }).ToList(),
        };
        if (step == TutorStep.BUY_FIRST_ROOM)
        {
            player.Rooms[0].ZoneActive = true;
            return player;
        }
        player.Rooms[0].State = RoomState.LVL1;
        if (step == TutorStep.KILL_GHOSTS) player.Rooms[0].GhostCount = 2;
        player.BoughtCount = player.OpenCount = 1;
        return player;
    }
}
