using System.Globalization;

namespace MoonlightLodge.Balance;

/// <summary>The balancing command's options: which tunings, how many games, how long each, where the results go.</summary>
internal sealed record BalanceOptions
{
    public const int DefaultSeeds = 16;
    public const double DefaultGameMinutes = 180;
    public const string DefaultOutput = "balance";

    /// <summary>One or two tuning files; none means the game's own.</summary>
    public IReadOnlyList<string> Tunings { get; private init; } = [];
    public int Seeds { get; private init; } = DefaultSeeds;
    public double GameMinutes { get; private init; } = DefaultGameMinutes;
    public string Output { get; private init; } = DefaultOutput;
    public bool Help { get; private init; }

    public static readonly string Usage = $"""
        Usage: dotnet run -c Release --project tools/Balance -- [options]

          --tuning FILE       the tuning file to play (default: the game's own); give it twice
                              to compare two files side by side
          --seeds N           games per tuning, seeds 1 to N (default {DefaultSeeds})
          --game-minutes M    game time of each game (default {DefaultGameMinutes})
          --out DIR           the folder for the chart, the tables and each game's report
                              (default ./{DefaultOutput})
          --help              show this help
        """;

    public static bool TryParse(IReadOnlyList<string> args, out BalanceOptions options, out string error)
    {
        options = new BalanceOptions();
        error = "";
        var tunings = new List<string>();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name == "--help")
            {
                options = options with { Help = true };
                continue;
            }
            if (name is not ("--tuning" or "--seeds" or "--game-minutes" or "--out"))
                return Fail($"unknown option '{name}'", out error);
            if (name != "--tuning" && !seen.Add(name)) return Fail($"{name} is given more than once", out error);
            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return Fail($"{name} needs a value", out error);
            string value = args[++i];
            switch (name)
            {
                case "--tuning":
                    if (tunings.Count == 2) return Fail("--tuning is given at most twice", out error);
                    tunings.Add(value);
                    break;
                case "--seeds":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int seeds) || seeds < 1)
                        return Fail($"--seeds needs a whole number of at least 1, not '{value}'", out error);
                    options = options with { Seeds = seeds };
                    break;
                case "--game-minutes":
                    if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double minutes)
                        || !double.IsFinite(minutes) || minutes <= 0)
                        return Fail($"--game-minutes needs a number of minutes above 0, not '{value}'", out error);
                    options = options with { GameMinutes = minutes };
                    break;
                default:
                    options = options with { Output = value };
                    break;
            }
        }
        options = options with { Tunings = tunings };
        return true;
    }

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
