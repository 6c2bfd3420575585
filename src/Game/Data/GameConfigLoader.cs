using System.Text.Json.Serialization.Metadata;
using System.Text.Json.Serialization;
using System.Text.Json;

namespace MoonlightLodge.Game.Data;

/// <summary>
/// Reads the tuning asset (JSON: fields by name, enumerations and map keys by name) and checks it
/// against the rules the game relies on. Any fault stops the start with a <see cref="GameConfigException"/>.
/// </summary>
public static class GameConfigLoader
{
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Assets", "game-config.json");

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new NamesOnly<UpType>(), new NamesOnly<MissionType>(), new NamesOnly<RoomSide>(), new NamesOnly<LobbyDecor>(), new NamesOnly<GhostBody>(), new NamesOnly<SeasonKeep>(), new NamesOnly<Statistic>() },
        TypeInfoResolver = GameConfigJson.Default.WithAddedModifier(RequireDesignerValues),
    };

    /// <summary>The largest tuning file read: the shipped one is a few kilobytes.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <param name="readText">
    /// The platform's file access: the whole text of a file of at most the given number of bytes;
    /// throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> with the reason.
    /// </param>
    public static GameConfig Load(string path, Func<string, int, string> readText)
    {
        string json;
        try
        {
            json = readText(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameConfigException($"{path}: the tuning file cannot be read: {e.Message}");
        }

        return Parse(json, path);
    }

    /// <param name="source">Names the data in messages, normally the file path.</param>
    public static GameConfig Parse(string json, string source)
    {
        GameConfig? config;
        try
        {
            config = JsonSerializer.Deserialize(json, (JsonTypeInfo<GameConfig>)Options.GetTypeInfo(typeof(GameConfig)));
        }
        catch (JsonException e)
        {
            throw new GameConfigException($"{source}: {Describe(e)}");
        }

        if (config is null) throw new GameConfigException($"{source}: the file holds no tuning object");
        Validate(config, source);
        return config;
    }

    internal static void Validate(GameConfig config, string source)
    {
        var problems = GameConfigRules.Check(config);
        if (problems.Count > 0)
        {
            throw new GameConfigException($"{source}: the tuning breaks these rules:{Environment.NewLine}  "
                + string.Join(Environment.NewLine + "  ", problems));
        }
    }

    // A value left out of the file is a mistake, not a zero: every tuning field must be written.
    private static void RequireDesignerValues(JsonTypeInfo info)
    {
        if (info.Type == typeof(GameConfig) || info.Type == typeof(HotelTuning) || info.Type == typeof(RoomPlace) || info.Type == typeof(GhostKind)
            || info.Type == typeof(HotelLook) || info.Type == typeof(Achievement))
        {
            foreach (var property in info.Properties) property.IsRequired = property.Set is not null;
        }
        else if (info.Type == typeof(GhostLook))
        {
            // Horns are for the few looks that wear them.
            foreach (var property in info.Properties)
            {
                property.IsRequired = property.Name is not (nameof(GhostLook.HornedColours) or nameof(GhostLook.Horns));
            }
        }
        else if (info.Type == typeof(Mission))
        {
            foreach (var property in info.Properties)
            {
                property.IsRequired = property.Name is nameof(Mission.MissionType) or nameof(Mission.Name);
            }
        }
    }

    private static string Describe(JsonException e)
    {
        // The serializer appends 0-based line and byte positions; report them 1-based instead.
        var text = e.Message;
        var cut = text.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0) text = text[..cut];
        var where = e.LineNumber is { } line ? $" at line {line + 1}, position {e.BytePositionInLine + 1}" : "";
        var path = e.Path is { Length: > 1 } p ? $" ({p})" : "";
        return $"invalid tuning data{where}{path}: {text}";
    }
}
