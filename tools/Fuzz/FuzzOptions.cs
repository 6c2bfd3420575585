/*
 * Turns the fuzz's command line into an immutable set of run settings. The static options are
 * gathered in one Command, which serves both the parsing and the usage text. TryParse lets
 * CommandOptions judge the arguments, then fills each number from its option or, where that was
 * not given, from its default constant.
 */
using System.CommandLine;
using MoonlightLodge.App;

namespace MoonlightLodge.Fuzz;

/// <summary>The fuzz's options: how many mutants, on how many threads, from which seed, and the frames each start plays.</summary>
internal sealed record FuzzOptions
{
    public const int DefaultMutants = 100_000;
    public const int DefaultThreads = 4;
    public const int DefaultSeed = 1;
    public const int DefaultFrames = 30;

    public int Mutants { get; private init; } = DefaultMutants;
    public int Threads { get; private init; } = DefaultThreads;
    public int Seed { get; private init; } = DefaultSeed;
    public int Frames { get; private init; } = DefaultFrames;
    public bool Help { get; private init; }

    /// <summary>
    /// The value type is nullable so that an option left out reads as null, which TryParse replaces
    /// with the default.
    /// </summary>
    private static readonly Option<int?> MutantsOption = CommandOptions.WholeNumber("--mutants", $"mutated records to start (default {DefaultMutants})", atLeast: 1);
    private static readonly Option<int?> ThreadsOption = CommandOptions.WholeNumber("--threads", $"starts run side by side (default {DefaultThreads})", atLeast: 1);
    private static readonly Option<int?> SeedOption = CommandOptions.WholeNumber("--seed", $"seed of the damage and of the games (default {DefaultSeed})", atLeast: 1);
    private static readonly Option<int?> FramesOption = CommandOptions.WholeNumber("--frames", $"frames each start plays (default {DefaultFrames})", atLeast: 1);

    /// <summary>
    /// Static initialisers run in textual order: this must stay below the four options and above
    /// Usage, or null would be passed on.
    /// </summary>
    private static readonly RootCommand Command = CommandOptions.Command(
        "Fuzz: damaged records play leaves, each started in the real hotel (dotnet run -c Release --project tools/Fuzz -- [options]).",
        MutantsOption, ThreadsOption, SeedOption, FramesOption);

    public static string Usage { get; } = CommandOptions.Usage(Command);

    public static bool TryParse(IReadOnlyList<string> args, out FuzzOptions options, out string error)
    {
        var result = CommandOptions.Parse(Command, args, out error);
        // An out parameter needs a value on the failing path too, so a caller that gets false
        // holds the defaults.
        options = new FuzzOptions();
        if (error.Length > 0) return false;
        options = new FuzzOptions
        {
            Mutants = result.GetValue(MutantsOption) ?? DefaultMutants,
            Threads = result.GetValue(ThreadsOption) ?? DefaultThreads,
            Seed = result.GetValue(SeedOption) ?? DefaultSeed,
            Frames = result.GetValue(FramesOption) ?? DefaultFrames,
            Help = CommandOptions.Helps(result),
        };
        return true;
    }
}
