using System.Globalization;

namespace MoonlightLodge.Game.Data;

/// <summary>
/// A step of the player's progress, told once where it happens with its figures and what it cost:
/// the books make their line of it and the analytics their event's name. A figure the kind does not
/// have stays null.
/// </summary>
public readonly record struct Happening(HappeningKind Kind)
{
    /// <summary>The room's place in the hotel's sale order, from 1.</summary>
    public int? Room { get; init; }

    /// <summary>The level reached: the room's, or the upgrade's own.</summary>
    public int? Level { get; init; }

    /// <summary>The helper upgrade's kind, or the tutorial step's name.</summary>
    public string? Name { get; init; }

    /// <summary>Which hire, counted over the whole game from 1.</summary>
    public int? Hire { get; init; }

    /// <summary>Which helper upgrade of the designers' sequence, from 1.</summary>
    public int? Upgrade { get; init; }

    /// <summary>The tutorial step done, from 1.</summary>
    public int? Step { get; init; }

    /// <summary>The task completed, from 1.</summary>
    public int? Task { get; init; }

    /// <summary>The hotel opened, from 1.</summary>
    public int? Hotel { get; init; }

    /// <summary>The season begun, from 2.</summary>
    public int? Season { get; init; }

    /// <summary>What the rooms earned while the game was closed.</summary>
    public int? Income { get; init; }

    /// <summary>What it cost, in money or, when <see cref="PaidInGhosts"/>, in ghosts.</summary>
    public int? Price { get; init; }

    public bool PaidInGhosts { get; init; }

    /// <summary>The analytics event this reports as; the player's damage reports none.</summary>
    public string? AnalyticsName => Kind switch
    {
        HappeningKind.RoomBought => Format("open_room{0}", Room),
        HappeningKind.RoomUpgraded => Format("upgrade_room{0}_lvl{1}", Room, Level),
        HappeningKind.HelpersHired => Format("buy_helper{0}", Hire),
        // The first upgrade reports 2.
        HappeningKind.HelpersUpgraded => Format("upgrade_helper_lvl{0}", Upgrade + 1),
        HappeningKind.TutorialStep => Format("tutorial_step{0}_{1}", Step, Name),
        HappeningKind.TutorialCompleted => "tutorial_completed",
        HappeningKind.MissionCompleted => Format("task_{0}_completed", Task),
        HappeningKind.HotelOpened => Format("open_hotel{0}", Hotel),
        HappeningKind.AwayIncome => "away_income",
        HappeningKind.SeasonStarted => Format("season_{0}", Season),
        _ => null,
    };

    public static Happening RoomBought(int room, int price) => new(HappeningKind.RoomBought) { Room = room, Price = price };

    public static Happening RoomUpgraded(int room, int level, int price) => new(HappeningKind.RoomUpgraded) { Room = room, Level = level, Price = price };

    public static Happening HelpersHired(int hire, int price) => new(HappeningKind.HelpersHired) { Hire = hire, Price = price };

    public static Happening HelpersUpgraded(UpType upgrade, int upgradeNumber, int level, int price) =>
        new(HappeningKind.HelpersUpgraded) { Name = upgrade.ToString(), Upgrade = upgradeNumber, Level = level, Price = price, PaidInGhosts = true };

    public static Happening PlayerDamageUpgraded(int level, int price) =>
        new(HappeningKind.PlayerDamageUpgraded) { Level = level, Price = price, PaidInGhosts = true };

    public static Happening TutorialStep(int step, string name) => new(HappeningKind.TutorialStep) { Step = step, Name = name };

    public static Happening TutorialCompleted() => new(HappeningKind.TutorialCompleted);

    public static Happening MissionCompleted(int task) => new(HappeningKind.MissionCompleted) { Task = task };

    public static Happening HotelOpened(int hotel, int price) => new(HappeningKind.HotelOpened) { Hotel = hotel, Price = price };

    public static Happening SeasonStarted(int season) => new(HappeningKind.SeasonStarted) { Season = season };

    public static Happening AwayIncome(int sum) => new(HappeningKind.AwayIncome) { Income = sum };

    public static Happening GhostSold(int price) => new(HappeningKind.GhostSold) { Price = price };

    private static string Format(string format, params object?[] figures) => string.Format(CultureInfo.InvariantCulture, format, figures);
}
