using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Data;

/// <summary>The player's stored progress. Field order is the stored order.</summary>
public sealed class PlayerData
{
    public bool VibroOn;
    public int Money;
    public int Ghosts;
    public int NightNumber = 1;
    public List<Room>? Rooms;
    public Dictionary<UpType, int>? PlayerUpsLevels;
    public Dictionary<UpType, int>? HelpersUpsLevels;
    public int HelperNightsLeft;
    public int OpenCount;
    public int BoughtCount;
    public int UpCount;
    public TutorStep TutorStep;
    public Mission? CurrentMission;
    public AnalyticsProgress? AnalyticsProgress;

    /// <summary>Which hotel of the line the player runs, from 1. Records stored before there were more are the first.</summary>
    public int HotelNumber = 1;
}
