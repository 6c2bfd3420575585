using System.Globalization;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Systems.Hotel;

namespace MoonlightLodge.App;

/// <summary>The host's command-line options (the engine player's, not the game's configuration).</summary>
internal sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const int MinSide = 64;
    private const int MaxSide = 16384;

    public bool Headless { get; private init; }
    public int? Frames { get; private init; }
    public double? GameSeconds { get; private init; }
    public int? Seed { get; private init; }
    public string? DataDir { get; private init; }
    public bool Autoplay { get; private init; }
    public string? Screenshot { get; private init; }
    public int Width { get; private init; } = DefaultWidth;
    public int Height { get; private init; } = DefaultHeight;
    /// <summary>--size was given: it wins over the remembered window for this run.</summary>
    public bool SizeGiven { get; private init; }
    public bool Uncapped { get; private init; }
    public string? Report { get; private init; }
    public string Scene { get; private init; } = SceneChoices.Default;
    public bool Help { get; private init; }

    public static readonly string Usage = $"""
        Usage: dotnet run --project src/App -- [options]

          --headless          run without a window, 1/60 s of game time per frame
          --frames N          stop after N frames
          --game-seconds S    stop after S seconds of game time
                              (headless without either stops after 600 frames)
          --seed N            seed of the run's random numbers (default: a random one)
          --data-dir DIR      where settings, progress and logs are kept (default:
                              $XDG_DATA_HOME/moonlight-lodge, else ~/.local/share/moonlight-lodge)
          --autoplay          a bot plays: the tutorial, nights, ghosts, rooms and helpers
                              (in the window, a key or a drag takes over)
          --scene NAME        the scene to open: {SceneChoices.Names} (default {SceneChoices.Default})
          --screenshot FILE   save the last frame as a PNG (window only)
          --size WxH          window size in pixels for this run (default: the window as
                              last left, else 1280x720)
          --uncapped          draw as fast as possible, whatever the frame-rate setting
          --report FILE       write a JSON summary of the run at exit
          --help              show this help
        """;

    /// <summary>Reads the options; on a bad one, <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        options = new HostOptions();
        error = "";
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (!name.StartsWith("--", StringComparison.Ordinal))
                return Fail($"unexpected argument '{name}'", out error);
            if (!seen.Add(name)) return Fail($"{name} is given more than once", out error);

            string? value = null;
            if (TakesValue(name))
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return Fail($"{name} needs a value", out error);
                value = args[++i];
                if (string.IsNullOrWhiteSpace(value)) return Fail($"{name} needs a value, not an empty one", out error);
            }

            switch (name)
            {
                case "--headless": options = options with { Headless = true }; break;
                case "--autoplay": options = options with { Autoplay = true }; break;
                case "--uncapped": options = options with { Uncapped = true }; break;
                case "--help": options = options with { Help = true }; break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail($"--frames needs a whole number of at least 1, not '{value}'", out error);
                    options = options with { Frames = frames };
                    break;
                case "--game-seconds":
                    if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds)
                        || !double.IsFinite(seconds) || seconds <= 0)
                        return Fail($"--game-seconds needs a number of seconds above 0, not '{value}'", out error);
                    options = options with { GameSeconds = seconds };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed needs a whole number, not '{value}'", out error);
                    options = options with { Seed = seed };
                    break;
                case "--size":
                    if (!TryParseSize(value!, out int width, out int height))
                        return Fail($"--size needs WIDTHxHEIGHT in pixels, each {MinSide} to {MaxSide}, not '{value}'", out error);
                    options = options with { Width = width, Height = height, SizeGiven = true };
                    break;
                case "--data-dir": options = options with { DataDir = value }; break;
                case "--screenshot": options = options with { Screenshot = value }; break;
                case "--report": options = options with { Report = value }; break;
                case "--scene":
                    if (SceneChoices.IndexOf(value!) < 0) return Fail($"--scene needs one of {SceneChoices.Names}, not '{value}'", out error);
                    options = options with { Scene = value! };
                    break;
                default: return Fail($"unknown option {name}", out error);
            }
        }
        if (options.Headless && options.Screenshot is not null)
            return Fail("--screenshot needs the window; it cannot be used with --headless", out error);
        return true;
    }

    private static bool TakesValue(string name) =>
        name is "--frames" or "--game-seconds" or "--seed" or "--data-dir" or "--screenshot" or "--size" or "--report" or "--scene";

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinSide and <= MaxSide
            && height is >= MinSide and <= MaxSide;
    }

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
