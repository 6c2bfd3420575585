namespace MoonlightLodge.Game.Data;

/// <summary>
/// A step of the player's progress, told where it happens, with what it cost: the game's books keep
/// these instead of reading them back out of analytics names. The fields a kind does not use stay 0 or null.
/// </summary>
/// <param name="Number">Which one: the rooms or hires bought so far, the room's place in the hotel, the step or the task.</param>
public readonly record struct Happening(HappeningKind Kind, int Number = 0, int Level = 0, string? Name = null, int Price = 0, bool PaidInGhosts = false)
{
    public static Happening RoomBought(int roomsBought, int price) => new(HappeningKind.RoomBought, roomsBought, Price: price);

    public static Happening RoomUpgraded(int room, int level, int price) => new(HappeningKind.RoomUpgraded, room, level, Price: price);

    public static Happening HelpersHired(int hires, int price) => new(HappeningKind.HelpersHired, hires, Price: price);

    public static Happening HelpersUpgraded(UpType upgrade, int level, int price) =>
        new(HappeningKind.HelpersUpgraded, Level: level, Name: upgrade.ToString(), Price: price, PaidInGhosts: true);

    public static Happening PlayerDamageUpgraded(int level, int price) =>
        new(HappeningKind.PlayerDamageUpgraded, Level: level, Price: price, PaidInGhosts: true);

    public static Happening TutorialStep(int step, string name) => new(HappeningKind.TutorialStep, step, Name: name);

    public static Happening TutorialCompleted() => new(HappeningKind.TutorialCompleted);

    public static Happening MissionCompleted(int task) => new(HappeningKind.MissionCompleted, task);

    public static Happening HotelOpened(int hotel, int price) => new(HappeningKind.HotelOpened, hotel, Price: price);

    /// <param name="sum">What the rooms earned while the game was closed, in the Number.</param>
    public static Happening AwayIncome(int sum) => new(HappeningKind.AwayIncome, sum);
}
