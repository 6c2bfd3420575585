/*
 * Turns the command line into one set of options, with a default for each value left out. The
 * option definitions hold the parsing rules and feed one root command, which serves both the
 * parser and the usage text, so a new option must be added to that command and read in TryParse.
 * Static members are initialised in textual order, so the options must stay above the command, and
 * the command above the usage text.
 */
using System.CommandLine;
using MoonlightLodge.App;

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

    private static readonly Option<string[]> TuningOption = new("--tuning")
    {
        Description = "the tuning file to play (default: the game's own); give it twice to compare two files side by side",
        HelpName = "FILE",
        Arity = ArgumentArity.OneOrMore,
        CustomParser = result =>
        {
            // Three or more values are refused, and so are blank ones and those starting with --,
            // so that an option's name is not taken for a file. A file really named --x.json can
            // be given as ./--x.json.
            if (result.Tokens.Count > 2) result.AddError("--tuning is given at most twice");
            else if (result.Tokens.Any(t => string.IsNullOrWhiteSpace(t.Value) || t.Value.StartsWith("--", StringComparison.Ordinal)))
                result.AddError("--tuning needs a value");
            return result.Tokens.Select(t => t.Value).ToArray();
        },
    };
    /// <summary>
    /// Nullable, so that an option left out reads as null and TryParse can put the default in its
    /// place.
    /// </summary>
    private static readonly Option<int?> SeedsOption = CommandOptions.WholeNumber("--seeds", $"games per tuning, seeds 1 to N (default {DefaultSeeds})", atLeast: 1);
    private static readonly Option<double?> GameMinutesOption = CommandOptions.Positive("--game-minutes", "M", "minutes",
        $"game time of each game (default {DefaultGameMinutes})");
    private static readonly Option<string?> OutOption = CommandOptions.Text("--out", "DIR",
        $"the folder for the chart, the tables and each game's report (default ./{DefaultOutput})");

    private static readonly RootCommand Command = CommandOptions.Command(
        "Balance: autoplays new games headless with a tuning and charts their economy (dotnet run -c Release --project tools/Balance -- [options]).",
        TuningOption, SeedsOption, GameMinutesOption, OutOption);

    public static string Usage { get; } = CommandOptions.Usage(Command);

    public static bool TryParse(IReadOnlyList<string> args, out BalanceOptions options, out string error)
    {
        var result = CommandOptions.Parse(Command, args, out error);
        options = new BalanceOptions();
        // On an error the caller still gets a non-null object, filled with the defaults; no value
        // is read from the failed parse.
        if (error.Length > 0) return false;
        options = new BalanceOptions
        {
            Tunings = result.GetValue(TuningOption) ?? [],
            Seeds = result.GetValue(SeedsOption) ?? DefaultSeeds,
            GameMinutes = result.GetValue(GameMinutesOption) ?? DefaultGameMinutes,
            Output = result.GetValue(OutOption) ?? DefaultOutput,
            Help = CommandOptions.Helps(result),
        };
        return true;
    }
}
