using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace MoonlightLodge.App;

/// <summary>
/// The kinds of command-line option the host and the tools take, on System.CommandLine: each value is
/// read by its own parser (no reflection, so trimming keeps it whole) and a bad one is named with its rule.
/// </summary>
internal static class CommandOptions
{
    // Wide enough for the longest description on one line.
    private const int HelpWidth = 100;

    public static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <param name="atLeast">The smallest value allowed, and no sign is read; null for any whole number.</param>
    public static Option<int?> WholeNumber(string name, string description, int? atLeast = null) => new(name)
    {
        Description = description,
        HelpName = "N",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = result =>
        {
            if (result.Tokens.Count == 0) return Missing<int?>(result, name);
            string text = result.Tokens[0].Value;
            var style = atLeast is null ? NumberStyles.AllowLeadingSign : NumberStyles.None;
            if (int.TryParse(text, style, CultureInfo.InvariantCulture, out int value) && value >= (atLeast ?? int.MinValue)) return value;
            result.AddError(atLeast is { } least
                ? $"{name} needs a whole number of at least {least}, not '{text}'"
                : $"{name} needs a whole number, not '{text}'");
            return null;
        },
    };

    /// <param name="unit">What the number counts, in the plural: seconds, minutes.</param>
    public static Option<double?> Positive(string name, string valueName, string unit, string description) => new(name)
    {
        Description = description,
        HelpName = valueName,
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = result =>
        {
            if (result.Tokens.Count == 0) return Missing<double?>(result, name);
            string text = result.Tokens[0].Value;
            if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double value)
                && double.IsFinite(value) && value > 0) return value;
            result.AddError($"{name} needs a number of {unit} above 0, not '{text}'");
            return null;
        },
    };

    /// <summary>A path or a name: neither empty nor blank, nor what looks like the next option.</summary>
    /// <param name="rule">Further checks of the text: the error to name, or null when it is good.</param>
    public static Option<string?> Text(string name, string valueName, string description, Func<string, string?>? rule = null) => new(name)
    {
        Description = description,
        HelpName = valueName,
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = result =>
        {
            if (result.Tokens.Count == 0) return Missing<string?>(result, name);
            string text = result.Tokens[0].Value;
            if (string.IsNullOrWhiteSpace(text)) result.AddError($"{name} needs a value, not an empty one");
            else if (text.StartsWith("--", StringComparison.Ordinal)) result.AddError($"{name} needs a value");
            else if (rule?.Invoke(text) is { } broken) result.AddError(broken);
            else return text;
            return null;
        },
    };

    private static T? Missing<T>(ArgumentResult result, string name)
    {
        result.AddError($"{name} needs a value");
        return default;
    }

    /// <summary>
    /// A command of the options and a --help, and nothing System.CommandLine adds on its own (a --version,
    /// directives): the same options as the usage lists.
    /// </summary>
    public static RootCommand Command(string description, params Option[] options)
    {
        var root = new RootCommand(description);
        root.Options.Clear();
        root.Directives.Clear();
        root.Options.Add(new HelpOption("--help") { Description = "show this help", Action = new HelpAction { MaxWidth = HelpWidth } });
        foreach (var option in options) root.Options.Add(option);
        return root;
    }

    /// <summary>Reads the arguments; on a bad one, <paramref name="error"/> names it. Arguments are never read from files.</summary>
    public static ParseResult Parse(RootCommand root, IReadOnlyList<string> args, out string error)
    {
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        error = result.Errors.Count > 0 ? result.Errors[0].Message : "";
        return result;
    }

    public static bool Helps(ParseResult result) => result.GetResult(result.RootCommandResult.Command.Options.OfType<HelpOption>().Single()) is not null;

    /// <summary>The help System.CommandLine writes from the definitions.</summary>
    public static string Usage(RootCommand root)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString().TrimEnd();
    }
}
