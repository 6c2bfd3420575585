/*
 * Turns the command line into the number of nights and the seed, through the shared CommandOptions
 * helpers. Program calls TryParse first and reads the options only when it returns true; Help then
 * asks for Usage instead of a run.
 */
using System.CommandLine;
using MoonlightLodge.App;

namespace MoonlightLodge.Soak;

/// <summary>The soak's options: how many nights to play and the seed of the game.</summary>
internal sealed record SoakOptions
{
    public const int DefaultNights = 1000;
    public const int DefaultSeed = 1;

    public int Nights { get; private init; } = DefaultNights;
    public int Seed { get; private init; } = DefaultSeed;
    public bool Help { get; private init; }

    /// <summary>
    /// Static initialisers run from top to bottom, so the options must stand above Command, and
    /// Command above Usage, or each would be built from nulls.
    /// </summary>
    private static readonly Option<int?> NightsOption = CommandOptions.WholeNumber("--nights", $"nights to play, at least 1 (default {DefaultNights})", atLeast: 1);
    private static readonly Option<int?> SeedOption = CommandOptions.WholeNumber("--seed", $"seed of the game's random numbers (default {DefaultSeed})");

    private static readonly RootCommand Command = CommandOptions.Command(
        "Soak: one new game autoplayed headless for many nights, its books checked every frame and memory watched "
        + "(dotnet run -c Release --project tools/Soak -- [options]).",
        NightsOption, SeedOption);

    public static string Usage { get; } = CommandOptions.Usage(Command);

    public static bool TryParse(IReadOnlyList<string> args, out SoakOptions options, out string error)
    {
        var result = CommandOptions.Parse(Command, args, out error);
        // The out parameter needs a value on the failing path too, so a caller that gets false
        // holds the defaults.
        options = new SoakOptions();
        if (error.Length > 0) return false;
        // An option with a null value falls back to its default.
        options = new SoakOptions
        {
            Nights = result.GetValue(NightsOption) ?? DefaultNights,
            Seed = result.GetValue(SeedOption) ?? DefaultSeed,
            Help = CommandOptions.Helps(result),
        };
        return true;
    }
}
