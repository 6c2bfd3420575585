/*
 * Turns the command line into one immutable record that the rest of the host reads. Each option is
 * a static object, some with a check of their own; Command gathers them and adds the rules that
 * span several options, and Usage is made from that same Command. TryParse runs the parser, stops
 * if there is an error text, and otherwise copies the values over, turning the size and clock
 * texts into numbers and a time. Static fields are initialised from top to bottom, so the options
 * must stand above Command, and Command above Usage.
 */
using System.CommandLine;
using System.Globalization;
using MoonlightLodge.Engine;

namespace MoonlightLodge.App;

/// <summary>The host's command-line options (the engine player's, not the game's configuration).</summary>
internal sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    /// <summary>
    /// Both ends are allowed and each side is checked by itself: 64x16384 passes, 63x720 does not.
    /// Zero lies outside the range, which lets ParseSize return (0, 0) for a bad text.
    /// </summary>
    private const int MinSide = 64;
    private const int MaxSide = 16384;

    public bool Headless { get; private init; }
    public int? Frames { get; private init; }
    public double? GameSeconds { get; private init; }
    /// <summary>
    /// Null makes Program draw a seed for the run.
    /// </summary>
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

    /// <summary>The moment the wall clock stands at for the run; null reads the real clock.</summary>
    public DateTimeOffset? Clock { get; private init; }
    /// <summary>
    /// Kept as a name; Program turns it into an index into the list of scenes.
    /// </summary>
    public string Scene { get; private init; } = SceneChoices.Default;
    /// <summary>
    /// Asking for help does not make TryParse return false, so the caller has to look at this
    /// before acting on the other values.
    /// </summary>
    public bool Help { get; private init; }
    public string? Export { get; private init; }
    public string? Import { get; private init; }
    public bool ListBackups { get; private init; }
    public int? RestoreBackup { get; private init; }

    /// <summary>
    /// Each option object is used twice: listed in Command, so that the parser knows it, and as the
    /// key to its value in TryParse. A new option needs both places, and a property to land in.
    /// </summary>
    private static readonly Option<bool> HeadlessOption = CommandOptions.Flag("--headless", "run without a window, 1/60 s of game time per frame");
    private static readonly Option<int?> FramesOption = CommandOptions.WholeNumber("--frames", "stop after N frames", atLeast: 1);
    private static readonly Option<double?> GameSecondsOption = CommandOptions.Positive("--game-seconds", "S", "seconds",
        "stop after S seconds of game time (headless without either stops after 600 frames)");
    private static readonly Option<int?> SeedOption = CommandOptions.WholeNumber("--seed", "seed of the run's random numbers (default: a random one)");
    private static readonly Option<string?> DataDirOption = CommandOptions.Text("--data-dir", "DIR",
        $"where settings, progress and logs are kept (default: {DataDirectory.DefaultDescription})");
    private static readonly Option<bool> AutoplayOption = CommandOptions.Flag("--autoplay",
        "a bot plays: the tutorial, nights, ghosts, rooms and helpers (in the window, a key or a drag takes over)");
    private static readonly Option<string?> SceneOption = CommandOptions.Text("--scene", "NAME",
        $"the scene to open: {SceneChoices.Names} (default {SceneChoices.Default})",
        name => SceneChoices.IndexOf(name) < 0 ? $"--scene needs one of {SceneChoices.Names}, not '{name}'" : null);
    private static readonly Option<string?> ScreenshotOption = CommandOptions.Text("--screenshot", "FILE", "save the last frame as a PNG (window only)");
    private static readonly Option<string?> SizeOption = CommandOptions.Text("--size", "WxH",
        $"window size in pixels for this run (default: the window as last left, else {DefaultWidth}x{DefaultHeight})",
        text => ParseSize(text) is (0, 0) ? $"--size needs WIDTHxHEIGHT in pixels, each {MinSide} to {MaxSide}, not '{text}'" : null);
    private static readonly Option<bool> UncappedOption = CommandOptions.Flag("--uncapped", "draw as fast as possible, whatever the frame-rate setting");
    private static readonly Option<string?> ReportOption = CommandOptions.Text("--report", "FILE", "write a JSON summary of the run at exit");
    /// <summary>
    /// The formats in ParseUtc demand the closing Z, so 2027-01-03T12:00:00 alone is refused; up to
    /// seven decimals of a second are taken, as in 12:00:00.5Z.
    /// </summary>
    private static readonly Option<string?> ClockOption = CommandOptions.Text("--clock", "TIME",
        "the wall clock stands at this UTC time for the run, e.g. 2027-01-03T12:00:00Z, so a stored game's run repeats exactly",
        text => ParseUtc(text, out _) ? null : $"--clock needs a UTC time such as 2027-01-03T12:00:00Z, not '{text}'");

    private static readonly Option<string?> ExportOption = CommandOptions.Text("--export", "FILE",
        "write the stored game (progress and statistics) to a save file, and exit");
    private static readonly Option<string?> ImportOption = CommandOptions.Text("--import", "FILE",
        "check a save file and put it in place of the stored game (kept aside first), and exit");
    private static readonly Option<bool> ListBackupsOption = CommandOptions.Flag("--list-backups", "list the backups of the last three days' saves, and exit");
    private static readonly Option<int?> RestoreBackupOption = CommandOptions.WholeNumber("--restore-backup",
        "put backup N of --list-backups in place of the stored game (kept aside first), and exit", atLeast: 1);

    private static readonly RootCommand Command = WithWindowRules(CommandOptions.Command(
        "Moonlight Lodge, the hotel that ghosts visit at night: in a window, or headless.",
        HeadlessOption, FramesOption, GameSecondsOption, SeedOption, DataDirOption, AutoplayOption, SceneOption,
        ScreenshotOption, SizeOption, UncappedOption, ReportOption, ClockOption,
        ExportOption, ImportOption, ListBackupsOption, RestoreBackupOption));

    public static string Usage { get; } = CommandOptions.Usage(Command);

    /// <summary>Reads the options; on a bad one, <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        var result = CommandOptions.Parse(Command, args, out error);
        // An out parameter needs a value before the early return, so a failed parse hands back the
        // defaults.
        options = new HostOptions();
        if (error.Length > 0) return false;
        // The option keeps only the text, so it is split again here: 800x600 gives 800 and 600,
        // and no --size gives 1280 and 720.
        var size = result.GetValue(SizeOption) is { } text ? ParseSize(text) : (Width: DefaultWidth, Height: DefaultHeight);
        // SizeGiven is stored apart because Width and Height cannot tell an explicit --size
        // 1280x720 from the defaults. Clock turns null, the real clock, when no time was given or
        // the text does not parse.
        options = new HostOptions
        {
            Headless = result.GetValue(HeadlessOption),
            Frames = result.GetValue(FramesOption),
            GameSeconds = result.GetValue(GameSecondsOption),
            Seed = result.GetValue(SeedOption),
            DataDir = result.GetValue(DataDirOption),
            Autoplay = result.GetValue(AutoplayOption),
            Screenshot = result.GetValue(ScreenshotOption),
            Width = size.Width,
            Height = size.Height,
            SizeGiven = result.GetValue(SizeOption) is not null,
            Uncapped = result.GetValue(UncappedOption),
            Report = result.GetValue(ReportOption),
            Clock = result.GetValue(ClockOption) is { } time && ParseUtc(time, out var at) ? at : null,
            Scene = result.GetValue(SceneOption) ?? SceneChoices.Default,
            Help = CommandOptions.Helps(result),
            Export = result.GetValue(ExportOption),
            Import = result.GetValue(ImportOption),
            ListBackups = result.GetValue(ListBackupsOption),
            RestoreBackup = result.GetValue(RestoreBackupOption),
        };
        return true;
    }



    // Only a time said to be UTC: a local one would make the run depend on the machine's zone.
    private static bool ParseUtc(string text, out DateTimeOffset time) =>
        DateTimeOffset.TryParseExact(text, ["yyyy-MM-dd'T'HH:mm:ss'Z'", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF'Z'"], CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out time);


    /// <summary>
    /// Holds the rules that no option can check alone. The validator runs when a command line is
    /// parsed, not here; the same command is returned so that the call fits into Command's
    /// initialiser.
    /// </summary>
    private static RootCommand WithWindowRules(RootCommand command)
    {
        command.Validators.Add(result =>
        {
            // The flag is read by its value, the screenshot by whether it was given at all, so the
            // path itself does not matter here.
            if (result.GetValue(HeadlessOption) && result.GetResult(ScreenshotOption) is not null)
                result.AddError("--screenshot needs the window; it cannot be used with --headless");
            Option[] carrying = [ExportOption, ImportOption, ListBackupsOption, RestoreBackupOption];
            // Counts the options present, whatever their values: --export a --list-backups counts
            // 2 and is refused, while --restore-backup 1 alone counts 1 and passes.
            if (carrying.Count(o => result.GetResult(o) is not null) > 1)
                result.AddError("--export, --import, --list-backups and --restore-backup each run alone; give one of them");
        });
        return command;
    }

    // (0, 0) when the text is not two sides in range.
    private static (int Width, int Height) ParseSize(string text)
    {
        // Only a small x divides the sides: 1280X720 stays one part and 1x2x3 makes three, so both
        // end as (0, 0).
        var parts = text.Split('x');
        // NumberStyles.None takes digits only, so a sign or a space fails, as does a number too
        // large for an int. The checks stop at the first failure, and parts[1] is read only once
        // there are known to be two parts.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= MinSide and <= MaxSide
            && height is >= MinSide and <= MaxSide
            ? (width, height) : (0, 0);
    }
}
