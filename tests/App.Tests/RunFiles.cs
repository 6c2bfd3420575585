using System.Text.Json.Nodes;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.App.Tests;

/// <summary>What the tests that play one game on two builds do with the files the runs leave.</summary>
internal static class RunFiles
{
    /// <summary>The report's fields that measure the wall clock rather than the game.</summary>
    public static readonly string[] RealTime = ["realSeconds", "framesPerSecond", "frameTimeMs"];

    /// <summary>The report as compact JSON without the named fields.</summary>
    public static string Without(string report, IEnumerable<string> names)
    {
        var json = JsonNode.Parse(report)!.AsObject();
        foreach (var name in names) json.Remove(name);
        return json.ToJsonString();
    }

    /// <summary>The settings file's text with the stored game's time played set to 0, for runs whose game time differs.</summary>
    public static string WithoutTimePlayed(string settingsJson)
    {
        var json = JsonNode.Parse(settingsJson)!.AsObject();
        var store = new MemorySettingsStore();
        store.SetString(PlayerDataInstaller.saveKey, json[PlayerDataInstaller.saveKey]!.GetValue<string>());
        var player = SaveExtension.Load(store, new RecordingLog(), PlayerDataInstaller.saveKey, (PlayerData)null!, DateTime.UnixEpoch);
        player.Statistics!.SecondsPlayed = 0;
        SaveExtension.Save(store, player, PlayerDataInstaller.saveKey);
        json[PlayerDataInstaller.saveKey] = store.GetString(PlayerDataInstaller.saveKey);
        return json.ToJsonString();
    }

    /// <summary>Copies a data directory, so that two runs start from the same stored game.</summary>
    public static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
