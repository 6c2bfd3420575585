using System.Text;
using System.Text.Json;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// A game in a file of its own, to carry or keep: one JSON object with the file's version, the time
/// of the last save, the stored progress (as the settings hold it) and, to read, its statistics. No
/// window or sound settings go in. Reading one is outside input: it must be exactly that object, its
/// progress must pass the same checks as a start, and its statistics must be the progress's own.
/// </summary>
public static class SaveFile
{
    public const int Version = 1;
    public const string Game = "Moonlight Lodge";

    /// <summary>Far more than a save needs: a stored game is a few kilobytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    private static readonly string[] Fields = ["game", "version", "lastSaved", "progress", "statistics"];

    /// <summary>What a file holds once read and checked.</summary>
    public sealed record Contents(string Progress, string? LastSaved, PlayerData Player);

    /// <summary>The stored game as a save file.</summary>
    /// <exception cref="SaveFileException">There is no stored game, or it cannot be read.</exception>
    public static string Write(ISettingsStore settings)
    {
        if (!settings.HasKey(PlayerDataInstaller.saveKey)) throw new SaveFileException("there is no stored game yet");
        string progress = settings.GetString(PlayerDataInstaller.saveKey);
        var player = Decode(progress, "the stored game");
        string? lastSaved = settings.HasKey(PlayerDataInstaller.LastSavedKey) ? settings.GetString(PlayerDataInstaller.LastSavedKey) : null;
        return Write(progress, lastSaved, player);
    }

    public static string Write(Contents contents) => Write(contents.Progress, contents.LastSaved, contents.Player);

    /// <summary>The stored game as it stands, to keep aside: one that cannot be read is kept as its text, without statistics.</summary>
    public static string KeepAside(ISettingsStore settings)
    {
        try
        {
            return Write(settings);
        }
        catch (SaveFileException)
        {
            string? lastSaved = settings.HasKey(PlayerDataInstaller.LastSavedKey) ? settings.GetString(PlayerDataInstaller.LastSavedKey) : null;
            return Write(settings.GetString(PlayerDataInstaller.saveKey), lastSaved, new PlayerData());
        }
    }

    private static string Write(string progress, string? lastSaved, PlayerData player)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("game", Game);
            json.WriteNumber("version", Version);
            if (lastSaved is not null) json.WriteString("lastSaved", lastSaved);
            json.WriteString("progress", progress);
            json.WritePropertyName("statistics");
            WriteStatistics(json, player.Statistics);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>Reads and checks a save file against the tuning, as a start checks the stored game.</summary>
    /// <exception cref="SaveFileException">The file is damaged, from a newer game, or holds what no play leaves.</exception>
    public static Contents Read(string text, GameConfig config)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException e)
        {
            throw new SaveFileException($"it is not a whole save file (broken JSON at line {e.LineNumber + 1})");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new SaveFileException("it is not a save file: it holds no object");
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                if (!Fields.Contains(property.Name)) throw new SaveFileException($"it holds \"{Printable(property.Name)}\", which a save file does not");
                if (!seen.Add(property.Name)) throw new SaveFileException($"it holds \"{property.Name}\" twice");
            }
            if (Text(root, "game") != Game) throw new SaveFileException($"it is not a save file of {Game}");
            if (!root.TryGetProperty("version", out var versionElement) || !versionElement.TryGetInt32(out int version) || version < 1)
                throw new SaveFileException("it has no version a save file has");
            if (version > Version) throw new SaveFileException($"it was made by a newer version of the game (save version {version}; this one reads {Version})");
            string progress = Text(root, "progress") ?? throw new SaveFileException("it holds no stored progress");
            string? lastSaved = root.TryGetProperty("lastSaved", out _) ? Text(root, "lastSaved") : null;
            if (lastSaved is not null && !AwayTime.TryParse(lastSaved, out _))
                throw new SaveFileException("its time of the last save is not a UTC time of the form 2027-01-03T12:00:00Z");
            var player = Decode(progress, "its progress");
            if (PlayerDataRules.Problem(player, config) is { } problem) throw new SaveFileException($"its progress holds what no play leaves: {problem}");
            if (!root.TryGetProperty("statistics", out var statistics) || !JsonElement.DeepEquals(statistics, StatisticsOf(player)))
                throw new SaveFileException("its statistics are not those of its progress");
            return new Contents(progress, lastSaved, player);
        }
    }

    /// <summary>Puts a read game in the settings in place of the stored one; the caller flushes.</summary>
    public static void Apply(ISettingsStore settings, Contents contents)
    {
        settings.SetString(PlayerDataInstaller.saveKey, contents.Progress);
        if (contents.LastSaved is { } time) settings.SetString(PlayerDataInstaller.LastSavedKey, time);
        else settings.DeleteKey(PlayerDataInstaller.LastSavedKey);
    }

    private static PlayerData Decode(string progress, string what)
    {
        if (!Base64Text.TryDecode(progress, out var bytes)) throw new SaveFileException($"{what} is not Base64 text");
        try
        {
            return StoredGraphReader.Read<PlayerData>(bytes, StoredProgressTypes.Table);
        }
        catch (StoredDataException e)
        {
            throw new SaveFileException($"{what} cannot be read: {e.Message.TrimEnd('.')}");
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static JsonElement StatisticsOf(PlayerData player)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer)) WriteStatistics(json, player.Statistics);
        using var document = JsonDocument.Parse(buffer.ToArray());
        return document.RootElement.Clone();
    }

    // For the player to read; the progress holds the same figures.
    private static void WriteStatistics(Utf8JsonWriter json, Statistics? statistics)
    {
        if (statistics is null)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        foreach (var statistic in Enum.GetValues<Statistic>()) json.WriteNumber(JsonNamingPolicy.CamelCase.ConvertName(statistic.ToString()), statistics[statistic]);
        if (statistics.CountedFrom is { } day) json.WriteString("countedFrom", day);
        json.WriteBoolean("sinceNewGame", statistics.SinceNewGame);
        json.WriteStartArray("earned");
        foreach (var name in statistics.EarnedNames) json.WriteStringValue(name);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static string Printable(string text) =>
        string.Concat(text.Take(40).Select(c => char.IsControl(c) ? '?' : c)) + (text.Length > 40 ? "..." : "");
}
