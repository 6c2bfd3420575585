/*
 * Adds a "story" property to a JSON object the caller has already opened. Tallies and timeline
 * come from RunStory's own counts, while the upgrade levels are read from the live player record
 * at the moment of writing.
 */
using System.Text.Json;

namespace MoonlightLodge.App;

/// <summary>Writes a run's story into the report: its tallies, the upgrade levels reached and the timeline.</summary>
internal static class StoryJson
{
    public static void Write(Utf8JsonWriter json, RunStory story)
    {
        // Null once the watched game root is gone or was never found; the helper levels then come
        // out as an empty object and the damage level as 0.
        var player = story.Player;
        json.WriteStartObject("story");
        json.WriteNumber("ghostsCaught", story.GhostsCaught);
        json.WriteNumber("moneyEarned", story.MoneyEarned);
        json.WriteNumber("moneySpent", story.MoneySpent);
        json.WriteNumber("ghostsSpent", story.GhostsSpent);
        json.WriteNumber("nightsPlayed", story.NightsPlayed);
        json.WriteNumber("missionsCompleted", story.MissionsCompleted);
        json.WriteNumber("helpersHired", story.HelpersHired);
        json.WriteStartObject("helperUpgradeLevels");
        foreach (var (type, level) in (player?.HelpersUpsLevels ?? []).OrderBy(p => p.Key)) json.WriteNumber(type.ToString(), level);
        json.WriteEndObject();
        json.WriteNumber("playerDamageLevel", player is null ? 0 : RunStory.DamageLevel(player));
        json.WriteStartArray("timeline");
        foreach (var e in story.Timeline) WriteEvent(json, e);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// Null fields are left out, so a missing key means "does not apply" and 0 is a real value. A
    /// free room has price 0 with currency "money"; an upgrade paid with 5 ghosts has price 5 with
    /// "ghosts".
    /// </summary>
    private static void WriteEvent(Utf8JsonWriter json, StoryEvent e)
    {
        json.WriteStartObject();
        json.WriteNumber("time", e.Time);
        json.WriteString("event", e.What);
        if (e.Night is { } night) json.WriteNumber("night", night);
        if (e.Room is { } room) json.WriteNumber("room", room);
        if (e.Kind is { } kind) json.WriteString("kind", kind);
        if (e.Level is { } level) json.WriteNumber("level", level);
        if (e.Number is { } number) json.WriteNumber("number", number);
        if (e.Income is { } income) json.WriteNumber("income", income);
        if (e.Price is { } price) json.WriteNumber("price", price);
        if (e.Currency is { } currency) json.WriteString("currency", currency);
        json.WriteEndObject();
    }
}
