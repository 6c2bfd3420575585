using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Framework;

/// <summary>The only classes stored progress may contain; the reader builds nothing else.</summary>
internal static class StoredProgressTypes
{
    // The names the first stored files used, when the records lived in the game's root namespace.
    private const string StoredNamespace = "MoonlightLodge.Game.";

    // The game has always written every field of its records, but for those added since.
    public static StoredTypeTable Table { get; } = new StoredTypeTable()
        .RequireEveryField()
        .AddedLater<PlayerData>(nameof(PlayerData.HelperGroupSize))
        .AddedLater<PlayerData>(nameof(PlayerData.HotelNumber))
        .StoreAs<PlayerData>(StoredNamespace + nameof(PlayerData))
        .StoreAs<Room>(StoredNamespace + nameof(Room))
        .StoreAs<Mission>(StoredNamespace + nameof(Mission))
        .StoreAs<AnalyticsProgress>(StoredNamespace + nameof(AnalyticsProgress))
        .StoreAs<UpType>(StoredNamespace + nameof(UpType))
        .AddRecord<PlayerData>(f => f
            .Field(nameof(PlayerData.VibroOn), p => ref p.VibroOn)
            .Field(nameof(PlayerData.Money), p => ref p.Money)
            .Field(nameof(PlayerData.Ghosts), p => ref p.Ghosts)
            .Field(nameof(PlayerData.NightNumber), p => ref p.NightNumber)
            .Field(nameof(PlayerData.Rooms), p => ref p.Rooms)
            .Field(nameof(PlayerData.PlayerUpsLevels), p => ref p.PlayerUpsLevels)
            .Field(nameof(PlayerData.HelpersUpsLevels), p => ref p.HelpersUpsLevels)
            .Field(nameof(PlayerData.HelperNightsLeft), p => ref p.HelperNightsLeft)
            .Field(nameof(PlayerData.OpenCount), p => ref p.OpenCount)
            .Field(nameof(PlayerData.BoughtCount), p => ref p.BoughtCount)
            .Field(nameof(PlayerData.UpCount), p => ref p.UpCount)
            .Field(nameof(PlayerData.TutorStep), p => ref p.TutorStep)
            .Field(nameof(PlayerData.CurrentMission), p => ref p.CurrentMission)
            .Field(nameof(PlayerData.AnalyticsProgress), p => ref p.AnalyticsProgress)
            .Field(nameof(PlayerData.HelperGroupSize), p => ref p.HelperGroupSize)
            .Field(nameof(PlayerData.HotelNumber), p => ref p.HotelNumber))
        .AddRecord<Room>(f => f
            .Field(nameof(Room.State), r => ref r.State)
            .Field(nameof(Room.Income), r => ref r.Income)
            .Field(nameof(Room.GhostCount), r => ref r.GhostCount)
            .Field(nameof(Room.ZoneActive), r => ref r.ZoneActive)
            .Field(nameof(Room.NightIncome), r => ref r.NightIncome))
        .AddRecord<Mission>(f => f
            .Field(nameof(Mission.MissionType), m => ref m.MissionType)
            .Field(nameof(Mission.Name), m => ref m.Name)
            .Field(nameof(Mission.MaxValue), m => ref m.MaxValue)
            .Field(nameof(Mission.CurValue), m => ref m.CurValue))
        .AddRecord<AnalyticsProgress>(f => f
            .Field(nameof(AnalyticsProgress.logedFirstLaunched), a => ref a.logedFirstLaunched)
            .Field(nameof(AnalyticsProgress.logedTaskStartedID), a => ref a.logedTaskStartedID)
            .Field(nameof(AnalyticsProgress.logedTaskFailedID), a => ref a.logedTaskFailedID)
            .Field(nameof(AnalyticsProgress.logedTaskCompltedID), a => ref a.logedTaskCompltedID)
            .Field(nameof(AnalyticsProgress.logedTutorialStarted), a => ref a.logedTutorialStarted)
            .Field(nameof(AnalyticsProgress.logedTutorialStepCompleted), a => ref a.logedTutorialStepCompleted)
            .Field(nameof(AnalyticsProgress.logedTutorialComplted), a => ref a.logedTutorialComplted)
            .Field(nameof(AnalyticsProgress.CurrentMissionId), a => ref a.CurrentMissionId)
            .Field(nameof(AnalyticsProgress.HelpersBoughtCount), a => ref a.HelpersBoughtCount))
        .AddList<Room>()
        .AddDictionary<UpType, int>();
}
