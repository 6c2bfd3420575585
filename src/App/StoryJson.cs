/*
 * Adds a "story" object to the JSON object the caller has open, and closes everything it opens.
 * The tallies come first, then the helpers' upgrade levels, then the timeline in the order the
 * ledger holds it. Each timeline entry goes through WriteEntry, which takes its event name from
 * Name and leaves out the fields that are null.
 */
using System.Text.Json;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Ledger;

namespace MoonlightLodge.App;

/// <summary>Writes the run's books into the report as its story: the tallies, the upgrade levels reached and the timeline.</summary>
internal static class StoryJson
{
    public static void Write(Utf8JsonWriter json, RunLedger ledger)
    {
        // The player may be null; the helper levels then become an empty object, while the other
        // figures come from the ledger itself and are still written.
        var player = ledger.Player;
        json.WriteStartObject("story");
        json.WriteNumber("ghostsCaught", ledger.GhostsCaught);
        json.WriteNumber("moneyEarned", ledger.MoneyEarned);
        json.WriteNumber("moneySpent", ledger.MoneySpent);
        json.WriteNumber("ghostsSpent", ledger.GhostsSpent);
        json.WriteNumber("nightsPlayed", ledger.NightsPlayed);
        json.WriteNumber("missionsCompleted", ledger.MissionsCompleted);
        json.WriteNumber("helpersHired", ledger.HelpersHired);
        json.WriteNumber("awayIncome", ledger.AwayIncome);
        json.WriteStartObject("helperUpgradeLevels");
        // Sorted by type because a dictionary promises no order, so equal levels give the same
        // text in each report. The keys are the enum's member names, so renaming a member changes
        // the report.
        foreach (var (type, level) in (player?.HelpersUpsLevels ?? []).OrderBy(p => p.Key)) json.WriteNumber(type.ToString(), level);
        json.WriteEndObject();
        json.WriteNumber("playerDamageLevel", ledger.PlayerDamageLevel);
        json.WriteStartArray("timeline");
        foreach (var e in ledger.Timeline) WriteEntry(json, e);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The report's name of each line of the books; readers of the report match these.</summary>
    public static string Name(HappeningKind what) => what switch
    {
        HappeningKind.NightStarted => "night started",
        HappeningKind.NightEnded => "night ended",
        HappeningKind.RoomBought => "room bought",
        HappeningKind.RoomUpgraded => "room upgraded",
        HappeningKind.HelpersHired => "helpers hired",
        HappeningKind.HelpersUpgraded => "helpers upgraded",
        HappeningKind.PlayerDamageUpgraded => "player damage upgraded",
        HappeningKind.TutorialStep => "tutorial step",
        HappeningKind.TutorialCompleted => "tutorial completed",
        HappeningKind.MissionCompleted => "mission completed",
        HappeningKind.HotelOpened => "hotel opened",
        HappeningKind.AwayIncome => "away income",
        HappeningKind.SeasonStarted => "season started",
        HappeningKind.GhostSold => "ghost sold",
        _ => throw new ArgumentOutOfRangeException(nameof(what), what, "a line the report has no name for"),
    };

    private static void WriteEntry(Utf8JsonWriter json, LedgerEntry e)
    {
        json.WriteStartObject();
        json.WriteNumber("time", e.Time);
        // Name throws for a kind it does not list, which would stop the report halfway, so a new
        // HappeningKind needs its text there first.
        json.WriteString("event", Name(e.What));
        // From here on only null leaves a field out; zero is written. An entry with Room 1, Price
        // 0 and no Level gets "room": 1 and "price": 0, but no "level".
        if (e.Night is { } night) json.WriteNumber("night", night);
        if (e.Room is { } room) json.WriteNumber("room", room);
        if (e.Kind is { } kind) json.WriteString("kind", kind);
        if (e.Level is { } level) json.WriteNumber("level", level);
        if (e.Number is { } number) json.WriteNumber("number", number);
        if (e.Income is { } income) json.WriteNumber("income", income);
        if (e.Price is { } price) json.WriteNumber("price", price);
        // Every currency other than Ghosts is written as "money", so a further one would need its
        // own text here.
        if (e.Currency is { } currency) json.WriteString("currency", currency == Currency.Ghosts ? "ghosts" : "money");
        json.WriteEndObject();
    }
}
