using System.Diagnostics;
using System.Text.Json.Nodes;
using MoonlightLodge.Game.Art;

namespace MoonlightLodge.App.Tests;

/// <summary>The native program plays exactly as the JIT build does: the same report and the same stored progress.</summary>
[Collection(WindowCollection.Name)]
public class NativeProgramTests
{
    [NativeFact]
    public void Headless_autoplay_from_a_new_game_and_then_from_its_stored_progress_matches_the_jit_build()
    {
        var root = Directory.CreateTempSubdirectory("moonlight-native-");
        try
        {
            string Dir(string name) => Path.Combine(root.FullName, name);
            var fresh = Both(Dir, "new", ["--headless", "--autoplay", "--frames", "600", "--seed", "21"]);
            AssertSame(fresh, RunFiles.RealTime);

            // Both go on from the progress the native run stored.
            RunFiles.CopyDirectory(Dir("new-native"), Dir("stored-native"));
            RunFiles.CopyDirectory(Dir("new-native"), Dir("stored-jit"));
            var stored = Both(Dir, "stored", ["--headless", "--autoplay", "--frames", "600", "--seed", "22"]);
            AssertSame(stored, RunFiles.RealTime);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    // The window steps by real frame time, so the frames and game time of two runs differ, and with them the
    // time played; the game stops before the bot's first purchase (at 1.6 s of game time) even on a slow
    // display, so the rest matches.
    [NativeFact(window: true)]
    public void Autoplay_in_the_window_matches_the_jit_build()
    {
        var root = Directory.CreateTempSubdirectory("moonlight-native-window-");
        try
        {
            string Dir(string name) => Path.Combine(root.FullName, name);
            var runs = Both(Dir, "window", ["--autoplay", "--frames", "60", "--game-seconds", "1.5", "--seed", "23"], window: true);
            var withoutTimePlayed = (runs.Native with { Stored = RunFiles.WithoutTimePlayed(runs.Native.Stored) },
                runs.Jit with { Stored = RunFiles.WithoutTimePlayed(runs.Jit.Stored) });
            AssertSame(withoutTimePlayed, [.. RunFiles.RealTime, "frames", "gameSeconds"]);
            Assert.Equal("window", JsonNode.Parse(runs.Native.Report)!["mode"]!.GetValue<string>());
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    // The command-line parser is reflection-free only if trimming left it whole: the native program must answer alike.
    [NativeTheory]
    [InlineData("--help")]
    [InlineData("--frames", "x")]
    [InlineData("--bogus")]
    [InlineData("--scene", "nowhere")]
    [InlineData("--headless", "--size", "10")]
    public void The_command_line_is_answered_as_the_jit_build_answers_it(params string[] args)
    {
        var native = AppProcess.RunProgram(NativeFactAttribute.Program!, args);
        var jit = AppProcess.Run(args);

        Assert.Equal((jit.ExitCode, jit.Output, jit.Error), (native.ExitCode, native.Output, native.Error));
    }

    [NativeFact]
    public void The_release_folder_holds_the_program_its_library_the_tuning_the_desktop_entry_and_the_icon()
    {
        var folder = Path.GetDirectoryName(NativeFactAttribute.Program)!;
        Assert.True(File.Exists(Path.Combine(folder, "libraylib.so")), "libraylib.so is missing");
        Assert.True(File.Exists(Path.Combine(folder, "Assets", "game-config.json")), "the tuning file is missing");
        Assert.Empty(new[] { "*.dll", "*.pdb", "*.dbg", "*.xml" }.SelectMany(pattern => Directory.GetFiles(folder, pattern)));

        var entry = File.ReadAllLines(Path.Combine(folder, "moonlight-lodge.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Exec=MoonlightLodge", entry);
        Assert.Contains("Icon=moonlight-lodge", entry);

        var icon = PngReader.Read(Path.Combine(folder, "moonlight-lodge.png"));
        Assert.Equal((GameIcon.FileSize, GameIcon.FileSize), (icon.Width, icon.Height));
        Assert.Equal(GameIcon.Draw(GameIcon.FileSize), icon.Rgba);
    }

    private sealed record Run(string Report, string Stored);

    private static (Run Native, Run Jit) Both(Func<string, string> dir, string name, string[] args, bool window = false)
    {
        Run Play(string build, Func<string[], AppProcess.Result> start)
        {
            string data = dir($"{name}-{build}"), report = dir($"{name}-{build}.json");
            // One wall clock for both, or the stored time of the last save tells them apart.
            var run = start([.. args, "--clock", "2027-01-03T12:00:00Z", "--data-dir", data, "--report", report]);
            Assert.True(run.ExitCode == 0, $"{build}: exit {run.ExitCode}: {run.Output}{run.Error}");
            return new Run(File.ReadAllText(report), File.ReadAllText(Path.Combine(data, "settings.json")));
        }

        var program = NativeFactAttribute.Program!;
        var elsewhere = dir("elsewhere");
        Directory.CreateDirectory(elsewhere);
        // As a player starts it: from another folder, with no .NET to be found.
        void AsAPlayer(ProcessStartInfo start)
        {
            start.WorkingDirectory = elsewhere;
            start.Environment["PATH"] = "/usr/local/bin:/usr/bin:/bin";
            foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal)).ToList())
                start.Environment.Remove(name);
        }
        return (
            Play("native", a => window ? AppProcess.RunWindow(a, program, AsAPlayer) : AppProcess.RunProgram(program, a, setUp: AsAPlayer)),
            Play("jit", a => window ? AppProcess.RunWindow(a) : AppProcess.Run(a)));
    }

    private static void AssertSame((Run Native, Run Jit) runs, string[] leaveOut)
    {
        Assert.Equal(RunFiles.Without(runs.Jit.Report, leaveOut), RunFiles.Without(runs.Native.Report, leaveOut));
        Assert.Equal(runs.Jit.Stored, runs.Native.Stored);
    }
}
