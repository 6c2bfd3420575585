using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Data;

/// <summary>The player's stored progress. Field order is the stored order.</summary>
[StoredRecord]
public sealed class PlayerData
{
    /// <summary>Whether haptics are on; toggled on the settings panel, read by the vibration system.</summary>
    public bool VibroOn;
    /// <summary>
    /// The money balance; changed in play only by the account (a resources change), set at load for a
    /// new game or the cheats and emptied by the move to the next hotel; read by every shop.
    /// </summary>
    public int Money;
    /// <summary>
    /// Captured ghosts held for sale; changed in play by the account and by the sale (which takes its
    /// ghost before the payment is told, so a sale is no ghost spent), set at load for a new game or the
    /// cheats, emptied by a new season that does not keep them; read by the shop and the sale.
    /// </summary>
    public int Ghosts;
    /// <summary>The night being played, or by day the next one; raised by the payout, set to 1 for a new game, shown by the night counter.</summary>
    public int NightNumber = 1;
    /// <summary>Every room in the layout's order, bought or not; written by the room, income and ghost systems.</summary>
    public List<Room>? Rooms;
    /// <summary>The player's bought upgrade levels (damage); written by the upgrade, read at load for the damage.</summary>
    public Dictionary<UpType, int>? PlayerUpsLevels;
    /// <summary>The helpers' bought upgrade levels per kind; written by the upgrade, read at load and by the shop.</summary>
    public Dictionary<UpType, int>? HelpersUpsLevels;
    /// <summary>Nights the hired helpers still work; set by the hire, counted down at each night's end, even below zero.</summary>
    public int HelperNightsLeft;
    /// <summary>Rooms bought, raised with <see cref="BoughtCount"/> by each purchase: it names the purchase's analytics event and retires the buy-a-room task.</summary>
    public int OpenCount;
    /// <summary>Rooms bought: prices the next room and sets how many guests a night brings.</summary>
    public int BoughtCount;
    /// <summary>Room upgrades bought, for the next upgrade's price and the missions.</summary>
    public int UpCount;
    /// <summary>The tutorial's step, COMPLETE once done; advanced by the tutorial, read by the missions and the saver.</summary>
    public TutorStep TutorStep;
    /// <summary>The task on the mission panel with its progress; the mission system's.</summary>
    public Mission? CurrentMission;
    /// <summary>Which once-only analytics events are already sent; kept by the tutorial, missions and hires.</summary>
    public AnalyticsProgress? AnalyticsProgress;

    /// <summary>How many helpers the group still owed nights has; 0 in records stored before groups were.</summary>
    public int HelperGroupSize;

    /// <summary>Which hotel of the line the player runs, from 1; 1 in records stored before there were more. Raised by the move to the next hotel.</summary>
    public int HotelNumber = 1;

    /// <summary>The season being played, from 1; 1 in records stored before there were seasons. Raised by the new season.</summary>
    public int Season = 1;

    /// <summary>The stars the past seasons earned, each raising all income for good; 0 in records stored before there were seasons.</summary>
    public int Stars;

    /// <summary>The player's statistics and achievements; null in records stored before there were any, until the statistics system starts them.</summary>
    public Statistics? Statistics;
}
