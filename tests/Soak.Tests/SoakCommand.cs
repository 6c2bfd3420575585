/*
 * Runs the soak assembly under the dotnet host with the given arguments and returns its exit code
 * and captured output, or throws if it has not ended after two minutes.
 */
using System.Diagnostics;

namespace MoonlightLodge.Soak.Tests;

/// <summary>Runs the built soak command as its own process.</summary>
internal static class SoakCommand
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Reading starts before the wait, because a child blocked on a full pipe would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            // Without the kill, a hung soak would outlive the test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The soak did not exit: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
