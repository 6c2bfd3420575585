using System.CommandLine;
using System.CommandLine.Help;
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

    private static readonly Option<int> NightsOption = Number("--nights", "nights to play, at least 1", DefaultNights, atLeast: 1);
    private static readonly Option<int> SeedOption = Number("--seed", "seed of the game's random numbers", DefaultSeed);

    private static readonly RootCommand Command = NewCommand();

    public static string Usage { get; } = HelpText();

    public static bool TryParse(IReadOnlyList<string> args, out SoakOptions options, out string error)
    {
        // Arguments are never read from files.
        var result = Command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        options = new SoakOptions();
        error = result.Errors.Count > 0 ? result.Errors[0].Message : "";
        if (error.Length > 0) return false;
        options = new SoakOptions
        {
            Nights = result.GetValue(NightsOption),
            Seed = result.GetValue(SeedOption),
            Help = result.GetResult(Command.Options.OfType<HelpOption>().Single()) is not null,
        };
        return true;
    }

    // Read by its own parser, with no reflection, so that trimming keeps it whole.
    private static Option<int> Number(string name, string description, int byDefault, int? atLeast = null) => new(name)
    {
        Description = description,
        HelpName = "N",
        DefaultValueFactory = _ => byDefault,
        CustomParser = result =>
        {
            string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            var style = atLeast is null ? NumberStyles.AllowLeadingSign : NumberStyles.None;
            if (int.TryParse(text, style, CultureInfo.InvariantCulture, out int value) && value >= (atLeast ?? int.MinValue)) return value;
            result.AddError(atLeast is { } least
                ? $"{name} needs a whole number of at least {least}, not '{text}'"
                : $"{name} needs a whole number, not '{text}'");
            return byDefault;
        },
    };

    // The options and a --help; nothing System.CommandLine adds on its own (a --version, directives).
    private static RootCommand NewCommand()
    {
        var root = new RootCommand("Soak: one new game autoplayed headless for many nights, its books checked every frame and memory watched "
            + "(dotnet run -c Release --project tools/Soak -- [options]).");
        root.Options.Clear();
        root.Directives.Clear();
        root.Options.Add(NightsOption);
        root.Options.Add(SeedOption);
        root.Options.Add(new HelpOption("--help") { Description = "show this help", Action = new HelpAction { MaxWidth = 100 } });
        return root;
    }

    private static string HelpText()
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Command.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString().TrimEnd();
    }
}
