/*
 * Starts the App's assembly under the dotnet host, waits for it to end and returns its exit code
 * with both output streams.
 */
using System.Diagnostics;

namespace MoonlightLodge.Game.Tests;

/// <summary>Runs the real App as a separate process, so no window ever opens inside the test process.</summary>
internal static class AppProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, int timeoutSeconds = 120)
    {
        var app = typeof(MoonlightLodge.App.Program).Assembly.Location;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(app);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // The dictionary already holds the inherited variables, so the callback can add, change or
        // remove them for the child alone.
        environment?.Invoke(start.Environment);

        using var process = Process.Start(start)!;
        // Both pipes are read while the child runs: a full pipe would block it, and the wait would
        // time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            // Takes the child's own children down too.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The App did not exit within {timeoutSeconds} s: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
