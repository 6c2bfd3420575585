using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Balance;

/// <summary>A checked tuning file and the short name it goes by in the chart, the tables and the report folders.</summary>
internal sealed record Tuning(string Label, string Path, GameConfig Config)
{
    /// <summary>Reads and checks every file, as the game does at start, before any game is played.</summary>
    /// <exception cref="GameConfigException">A file is missing, unreadable or breaks a rule; the message names the file, the field and the rule.</exception>
    public static IReadOnlyList<Tuning> LoadAll(IReadOnlyList<string> paths)
    {
        var files = paths.Count == 0 ? [GameConfigLoader.DefaultPath] : paths;
        var tunings = new List<Tuning>();
        foreach (var path in files)
        {
            var config = GameConfigLoader.Load(path, BoundedFile.ReadAllText);
            string label = System.IO.Path.GetFileNameWithoutExtension(path);
            if (tunings.Any(t => t.Label == label)) label += $"-{tunings.Count + 1}";
            tunings.Add(new Tuning(label, path, config));
        }
        return tunings;
    }
}
