/*
 * Gives the tests the exit code, standard output and standard error of a program started through
 * "dotnet exec" on its built assembly. Balance and App only pick the assembly; Run does the rest
 * and removes the data home afterwards.
 */
using System.Diagnostics;

namespace MoonlightLodge.Balance.Tests;

/// <summary>Runs a built program (the balancing command or the App) as its own process, with a fresh data home.</summary>
internal static class Command
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Balance(params string[] args) => Run(typeof(MoonlightLodge.Balance.Program).Assembly.Location, args);

    public static Result App(params string[] args) => Run(typeof(MoonlightLodge.App.Program).Assembly.Location, args);

    private static Result Run(string program, IEnumerable<string> args)
    {
        // The dotnet CLI sets this variable to its own host; without it, dotnet is looked up on
        // the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(program);
        // ArgumentList quotes each entry itself, so a path with spaces stays one argument.
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var dataHome = Directory.CreateTempSubdirectory("moonlight-data-");
        start.Environment["XDG_DATA_HOME"] = dataHome.FullName;
        try
        {
            using var process = Process.Start(start)!;
            // Both streams are read while the process runs; a child that fills an unread pipe
            // would block and never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(120_000))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"{Path.GetFileName(program)} did not exit: {string.Join(' ', args)}");
            }
            return new Result(process.ExitCode, output.Result, error.Result);
        }
        finally
        {
            // Runs after a timeout too, by which time the process tree has been told to die.
            dataHome.Delete(recursive: true);
        }
    }
}
