namespace MoonlightLodge.Game.Signals;

/// <summary>
/// Where every listener stands in its signal's dispatch: one table per signal, read top to bottom
/// in the order a dispatch calls them. Every subscription takes its order from here, and no two
/// listeners of a signal share a value, so the order never hangs on which system subscribed first.
/// </summary>
public static class ListenerOrder
{
    public static class NightFinished
    {
        /// <summary>The run's books hear it before any system, while the records still show the moment before.</summary>
        public const int Ledger = -100;

        /// <summary>The player's statistics count the night and its takings before the payout empties the rooms.</summary>
        public const int Statistics = -90;

        /// <summary>The sounds hold back the sale's till while the rooms pay: the takings' coins clink instead.</summary>
        public const int PayoutSound = -10;

        /// <summary>Coins fly from every room with takings, read before the payout empties them.</summary>
        public const int PayoutCoins = -5;

        /// <summary>Guests get up before the payout turns the rooms' counters and "Zzz" off.</summary>
        public const int VisitorsLeave = 0;

        /// <summary>Pays every room's takings, clears the night's income and raises the night number.</summary>
        public const int Payout = 10;

        /// <summary>Counts down the helpers' nights and sends them out when none are left.</summary>
        public const int HelpersLeave = 20;



        /// <summary>After every payment: money coming in sounds as a sale again.</summary>
        public const int PayoutSoundEnds = 50;

        /// <summary>Stores the progress after every other listener has changed the record.</summary>
        public const int Save = 60;
    }

    public static class NightStarted
    {
        /// <summary>The run's books hear it before any system, while the records still show the moment before.</summary>
        public const int Ledger = -100;

        /// <summary>The night's guests are created first.</summary>
        public const int SpawnVisitors = 0;

        /// <summary>The night's clock starts with the guests in the hotel.</summary>
        public const int NightClock = 10;

        /// <summary>Then the doors open for the guests just created.</summary>
        public const int OpenDoors = 20;

        /// <summary>The tutorial's line names the night's task again; nothing depends on it.</summary>
        public const int Tutorial = 30;
    }

    public static class ZoneActivated
    {
        /// <summary>The purchases first, each heard only by its own zone's type; their order among themselves does not matter.</summary>
        public const int OpenHotel = 0;

        /// <summary>A purchase: its own zone type only.</summary>
        public const int BuyRoom = 10;

        /// <summary>A purchase: its own zone type only.</summary>
        public const int UpgradeRoom = 20;

        /// <summary>A purchase: its own zone type only.</summary>
        public const int UpgradeHelpers = 30;

        /// <summary>A purchase: its own zone type only.</summary>
        public const int HireHelpers = 40;

        /// <summary>A purchase: its own zone type only; the move itself waits for the fade.</summary>
        public const int NextHotel = 45;

        /// <summary>The last hotel's way on: its own zone type only; the move waits for the panel and the fade.</summary>
        public const int NewSeason = 46;

        /// <summary>A sale: its own zone type only.</summary>
        public const int SellGhosts = 50;

        /// <summary>
        /// After the purchases: a task completed by the last purchase is replaced once that purchase
        /// has counted, so the draw cannot take a task the purchase has just made impossible.
        /// </summary>
        public const int Mission = 60;

        /// <summary>After the purchases, so the tutorial's next step sees what the zone bought.</summary>
        public const int Tutorial = 70;

        /// <summary>Any zone that fired, last, as nothing depends on it.</summary>
        public const int Sound = 80;
    }

    public static class ResourcesChanged
    {
        /// <summary>The run's books hear it before any system, while the records still show the moment before.</summary>
        public const int Ledger = -100;

        /// <summary>The player's statistics count the amount and read no balance.</summary>
        public const int Statistics = -90;

        /// <summary>The task counts the amount and reads no balance, so it may come before the account.</summary>
        public const int Mission = 0;

        /// <summary>The account: adds the amounts to the player's money and ghosts.</summary>
        public const int Account = 10;




        /// <summary>A purchase or a sale sounds once the books are settled; during the payout it only adds up.</summary>
        public const int Sound = 40;
    }

    public static class GhostSpawned
    {
        /// <summary>The tutorial's step moves on first; nothing else reads it.</summary>
        public const int Tutorial = 0;

        /// <summary>The visitor in the room wakes up in fright.</summary>
        public const int VisitorScared = 10;

        /// <summary>Marks the room haunted: it stops earning and the helpers' choice of room reads it next.</summary>
        public const int RoomHaunted = 20;

        /// <summary>After the room is marked haunted, so idle helpers see it.</summary>
        public const int HelpersMove = 30;

        /// <summary>After the helpers have been sent: the attack starts on whoever is already in the room.</summary>
        public const int Attack = 40;

        /// <summary>Last, as nothing depends on it.</summary>
        public const int Sound = 50;
    }

    public static class GhostDestroyed
    {
        /// <summary>The run's books hear it before any system, while the records still show the moment before.</summary>
        public const int Ledger = -100;

        /// <summary>The player's statistics count the capture; nothing reads them.</summary>
        public const int Statistics = -90;

        /// <summary>The tutorial's step moves on first; nothing else reads it.</summary>
        public const int Tutorial = 0;

        /// <summary>After the capture has lowered the room's ghost count: a room left without ghosts stops glowing and earns again.</summary>
        public const int RoomEarns = 10;

        /// <summary>Then its visitor lies down again.</summary>
        public const int VisitorSleeps = 20;

        /// <summary>The capture ends the attacks on this ghost before anyone is sent elsewhere.</summary>
        public const int Attack = 30;

        /// <summary>After the room's state is settled, so released helpers know whether it still needs them.</summary>
        public const int HelpersMove = 40;


        /// <summary>Last, as nothing depends on it.</summary>
        public const int Sound = 60;
    }

    public static class Reach
    {
        /// <summary>A visitor reaching its bed may bring a ghost later.</summary>
        public const int GhostChance = 0;

        /// <summary>Whoever reached the exit is gone.</summary>
        public const int LeaveByExit = 10;

        /// <summary>A helper stands idle where it arrived.</summary>
        public const int HelperStops = 20;

        /// <summary>The visitor lies down, or is frightened in a haunted room.</summary>
        public const int VisitorInBed = 30;

        /// <summary>The room starts earning once its visitor is in.</summary>
        public const int RoomEarns = 40;

        /// <summary>After the arrival is settled: a helper at a haunted room starts its attack.</summary>
        public const int Attack = 50;
    }

    public static class RoomEnter
    {
        /// <summary>A damager entering a haunted room starts its attack.</summary>
        public const int Attack = 0;

        /// <summary>After the attacks have been started.</summary>
        public const int Tutorial = 10;

        /// <summary>Last, as nothing depends on it.</summary>
        public const int Sound = 20;
    }

    public static class VisitorsLeft
    {
        /// <summary>Once the guests are gone, every bought room without a ghost gets its chance of one.</summary>
        public const int GhostsInEmptyRooms = 0;

        /// <summary>Then the doors close behind the last guest.</summary>
        public const int CloseDoors = 10;

        /// <summary>Once the empty rooms have had their chance, the tutorial may say the night brought no ghost; it changes no record.</summary>
        public const int Tutorial = 20;
    }

    public static class VisitorSpawned
    {
        /// <summary>The new guest sets off to its room.</summary>
        public const int WalkToBed = 0;

        /// <summary>The new visitor opens doors on its way.</summary>
        public const int Doors = 10;
    }

    public static class HelperSpawned
    {
        /// <summary>The new helper is heard by doors and rooms before it is sent anywhere.</summary>
        public const int Triggers = 0;

        /// <summary>Then the group is sent to a haunted room or to its zone.</summary>
        public const int HelpersMove = 10;
    }

    public static class HelpersLeft
    {
        /// <summary>The hire zone shows again once the helpers are gone.</summary>
        public const int HireZone = 0;
    }

    public static class RoomProgression
    {
        /// <summary>The next room's zone shows once the previous one is bought.</summary>
        public const int RoomZone = 0;

        /// <summary>After the zone rule, which would hide it: a later hotel's second room is offered once its first is bought.</summary>
        public const int SecondRoomZone = 10;

        /// <summary>The next hotel's zone shows once every room is at level 3; it reads only the rooms' states.</summary>
        public const int NextHotelZone = 20;

        /// <summary>The new season's zone shows in the last hotel once every room is at level 3; it reads only the rooms' states.</summary>
        public const int NewSeasonZone = 30;
    }

    public static class ChangeMission
    {
        /// <summary>The only listener.</summary>
        public const int Mission = 0;
    }

    public static class Happened
    {
        /// <summary>The analytics event first, as it went out where the happening was told.</summary>
        public const int Analytics = -10;

        /// <summary>The run's books.</summary>
        public const int Ledger = 0;

        /// <summary>The player's statistics, after the books; nothing reads them.</summary>
        public const int Statistics = 5;

        /// <summary>Money collected from the time away flies in, before its payment is shown on the counter.</summary>
        public const int AwayCoins = 10;

        /// <summary>The next hotel's opening completes the task of getting there, after the books have it.</summary>
        public const int Mission = 20;
    }

    public static class Vibrate
    {
        /// <summary>The only listener.</summary>
        public const int Haptics = 0;
    }
}
