using System.Diagnostics;
using System.Text.RegularExpressions;

namespace MoonlightLodge.App.Tests;

/// <summary>Runs the Windows program under Wine, with the game's own lines told from Wine's.</summary>
internal static partial class WineProcess
{
    public static string? Wine =>
        Environment.GetEnvironmentVariable("MOONLIGHT_WINE") is { Length: > 0 } named ? named
        : (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(dir => Path.Combine(dir, "wine64")).FirstOrDefault(File.Exists);

    public static AppProcess.Result Run(IEnumerable<string> args) =>
        Clean(AppProcess.RunProgram(Wine!, [WindowsFactAttribute.Program!, .. args], timeoutSeconds: 300, setUp: Quiet));

    /// <summary>Starts the program and leaves it running; its streams are not read.</summary>
    public static Process Start(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Wine!) { UseShellExecute = false };
        foreach (var arg in args.Prepend(WindowsFactAttribute.Program!)) start.ArgumentList.Add(arg);
        Quiet(start);
        return Process.Start(start)!;
    }

    private static void Quiet(ProcessStartInfo start) => start.Environment["WINEDEBUG"] = "-all";

    /// <summary>The path as the Windows program names it: Wine's drive Z: is the root of the Linux files.</summary>
    public static string WindowsPath(string path) => "Z:" + path.Replace('/', '\\');

    // Wine writes its own notes to the error stream (its debug channels, its loader), even with
    // WINEDEBUG=-all at times; they are dropped so that what a test shows is the game's.
    private static AppProcess.Result Clean(AppProcess.Result run) =>
        run with { Error = string.Join('\n', run.Error.Split('\n').Where(line => !WineNote().IsMatch(line))) };

    [GeneratedRegex(@"^([0-9a-f]{4}:(fixme|err|warn|trace):|wine: |Could not find Wine )")]
    private static partial Regex WineNote();
}
