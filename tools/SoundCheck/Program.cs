/*
 * Picks a command by the shape of the arguments and returns its exit code. The option helpers
 * throw ArgumentException for a missing or bad value, and the catch turns that, like a file that
 * can't be read, into a message with the usage and exit code 2.
 */
using System.Globalization;
using MoonlightLodge.SoundCheck;

// Checks the game's sound: levels and frequency pictures of a recording made through a null sink, and how long the music runs before it repeats.
const string Usage = """
    Usage:
      levels CAPTURE.wav [--window SECONDS]        peak and RMS per window and overall
      frequencies CAPTURE.wav --day S --night S [--seconds N] --out FILE.png
      pieces                                       how long each music and ambience loop runs before it repeats
    """;

try
{
    // Arguments are evaluated from left to right, so the recording is read before its options are
    // checked, and a bad file is reported first.
    return args switch
    {
        ["levels", var path, .. var rest] => Levels.Print(Capture.Read(path), Option(rest, "--window", 10)),
        ["frequencies", var path, .. var rest] => FrequencyChart.Write(Capture.Read(path), Option(rest, "--day", double.NaN),
            Option(rest, "--night", double.NaN), Option(rest, "--seconds", 20), Text(rest, "--out")),
        ["pieces"] => Repeats.Print(),
        _ => Fail("unknown command"),
    };
}
catch (Exception e) when (e is ArgumentException or IOException or InvalidDataException)
{
    return Fail(e.Message);
}

int Fail(string why)
{
    Console.Error.WriteLine($"{why}\n{Usage}");
    return 2;
}

static string Text(string[] rest, string name)
{
    int at = Array.IndexOf(rest, name);
    if (at < 0 || at + 1 >= rest.Length) throw new ArgumentException($"{name} needs a value");
    return rest[at + 1];
}

static double Option(string[] rest, string name, double fallback)
{
    int at = Array.IndexOf(rest, name);
    // NaN as the fallback marks an option that must be given, as --day and --night are.
    if (at < 0) return double.IsNaN(fallback) ? throw new ArgumentException($"{name} is needed") : fallback;
    // Written as not at least 0, the test refuses NaN as well as negative numbers, since every
    // comparison with NaN is false.
    if (at + 1 >= rest.Length || !double.TryParse(rest[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !(value >= 0))
        throw new ArgumentException($"{name} needs a number of seconds");
    return value;
}
