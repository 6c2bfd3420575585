/*
 * Holds the settings of a soak and reads them from the command line. TryParse starts from the
 * defaults and swaps in a changed copy of the record for each option it accepts. The first bad
 * argument ends the parsing through Fail, and the options then hold only what was read before it.
 */
using System.Globalization;

namespace MoonlightLodge.Soak;

/// <summary>The soak's options: how many nights to play and the seed of the game.</summary>
internal sealed record SoakOptions
{
    public const int DefaultNights = 1000;
    public const int DefaultSeed = 1;

    public int Nights { get; private init; } = DefaultNights;
    public int Seed { get; private init; } = DefaultSeed;
    public bool Help { get; private init; }

    public static readonly string Usage = $"""
        Usage: dotnet run -c Release --project tools/Soak -- [options]

          --nights N    nights to play, at least 1 (default {DefaultNights})
          --seed N      seed of the game's random numbers (default {DefaultSeed})
          --help        show this help
        """;

    public static bool TryParse(IReadOnlyList<string> args, out SoakOptions options, out string error)
    {
        options = new SoakOptions();
        error = "";
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Takes no value and may be repeated. Parsing goes on after it, so a bad option later
            // in the line still fails.
            if (name == "--help")
            {
                options = options with { Help = true };
                continue;
            }
            if (name is not ("--nights" or "--seed")) return Fail($"unknown option '{name}'", out error);
            if (!seen.Add(name)) return Fail($"{name} is given more than once", out error);
            // A following argument that starts with two dashes counts as the next option, so
            // "--nights --help" lacks a value, while "--seed -5" passes.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return Fail($"{name} needs a value", out error);
            string value = args[++i];
            if (name == "--nights")
            {
                // NumberStyles.None takes digits only, with no sign or spaces. Zero and numbers
                // too large for an int are refused too.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int nights) || nights < 1)
                    return Fail($"--nights needs a whole number of at least 1, not '{value}'", out error);
                options = options with { Nights = nights };
            }
            else
            {
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return Fail($"--seed needs a whole number, not '{value}'", out error);
                options = options with { Seed = seed };
            }
        }
        return true;
    }

    /// <summary>
    /// Returns false so that a caller can set the message and leave in one statement.
    /// </summary>
    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
