using System.Diagnostics;

namespace MoonlightLodge.App.Tests;

/// <summary>Runs the real App as a separate process, so no window ever opens inside the test process.</summary>
internal static class AppProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    /// <param name="app">The program to run; the App built with the tests unless given (a copy with other assets, say).</param>
    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, int timeoutSeconds = 120,
        string? app = null)
    {
        var start = StartInfo(args, app);
        // The App stores progress in its data directory: a test run without --data-dir gets a fresh one, never the user's.
        var dataHome = Directory.CreateTempSubdirectory("moonlight-data-");
        start.Environment["XDG_DATA_HOME"] = dataHome.FullName;
        environment?.Invoke(start.Environment);
        try
        {
            return RunToEnd(start, args, timeoutSeconds);
        }
        finally
        {
            dataHome.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Runs the App in a window. When the X server refuses the window's connection (seen on a loaded
    /// machine), raylib goes on without OpenGL and the process dies of SIGSEGV before the game starts:
    /// that is the display's fault, not the game's, so the run is tried again, twice at most.
    /// </summary>
    /// <param name="program">Another program to run so (the native one, say); the App under the dotnet host unless given.</param>
    public static Result RunWindow(IEnumerable<string> args, string? program = null, Action<ProcessStartInfo>? setUp = null)
    {
        Result Start() => program is null ? Run(args) : RunProgram(program, args, setUp: setUp);
        var run = Start();
        for (int retry = 0; retry < 2 && RefusedDisplay(run.ExitCode, run.Output + run.Error); retry++) run = Start();
        return run;
    }

    public static bool RefusedDisplay(int exitCode, string output) =>
        exitCode == 139 && output.Contains("X11: Failed to open display", StringComparison.Ordinal);

    /// <summary>Starts the App, sends it a signal (kill's name for it) once it has started playing, and waits for it to end.</summary>
    public static Result RunAndSignal(IEnumerable<string> args, string signal, int timeoutSeconds = 120)
    {
        using var process = Process.Start(WithStopSignalsHeard(StartInfo(args)))!;
        var error = process.StandardError.ReadToEndAsync();
        // The screen size line comes once the scene has started, after the signal handlers are in place.
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null && !line.Contains("screen size", StringComparison.Ordinal)) { }
        var output = process.StandardOutput.ReadToEndAsync();
        using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The App did not stop within {timeoutSeconds} s of SIG{signal}.");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// The same start with Ctrl+C and a hangup heard again: a test run without job control (a script's
    /// background job, nohup) passes them on ignored, and the game then rightly ignores them too.
    /// </summary>
    public static ProcessStartInfo WithStopSignalsHeard(ProcessStartInfo start)
    {
        var heard = new ProcessStartInfo("env")
        {
            RedirectStandardInput = start.RedirectStandardInput,
            RedirectStandardOutput = start.RedirectStandardOutput,
            RedirectStandardError = start.RedirectStandardError,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "--default-signal=INT,HUP", start.FileName }.Concat(start.ArgumentList)) heard.ArgumentList.Add(arg);
        foreach (var (name, value) in start.Environment) heard.Environment[name] = value;
        return heard;
    }

    /// <summary>Runs another program (one that runs the App itself, say), with a fresh data home as for the App.</summary>
    public static Result RunProgram(string program, IEnumerable<string> args, int timeoutSeconds = 120,
        Action<ProcessStartInfo>? setUp = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var dataHome = Directory.CreateTempSubdirectory("moonlight-data-");
        start.Environment["XDG_DATA_HOME"] = dataHome.FullName;
        setUp?.Invoke(start);
        try
        {
            return RunToEnd(start, args, timeoutSeconds);
        }
        finally
        {
            dataHome.Delete(recursive: true);
        }
    }

    /// <summary>The App (the one built with the tests unless given) under the dotnet host, its output captured.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, string? app = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(app ?? typeof(MoonlightLodge.App.Program).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>Starts a process whose output nobody reads, drained so that a full pipe never stops it.</summary>
    public static Process StartDrained(ProcessStartInfo start)
    {
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static Result RunToEnd(ProcessStartInfo start, IEnumerable<string> args, int timeoutSeconds)
    {
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The App did not exit within {timeoutSeconds} s: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
