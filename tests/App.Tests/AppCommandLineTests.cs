/*
 * Checks the program's command line from outside and from within. Most tests start the program as
 * a process of its own through AppProcess.Run and judge it by its exit code, its output and the
 * files it leaves; the last two call the option parser and the run limits directly. The exit codes
 * expected are 0 for a finished run or the help, 1 when no window can open and 2 for a refused
 * option. Tests that write to disk work under fresh names in the temp folder and delete them in a
 * finally block, so they share no state.
 */
using System.Text.Json;

namespace MoonlightLodge.App.Tests;

public class AppCommandLineTests
{
    [Fact]
    public void Headless_run_steps_the_frames_asked_for_exits_0_and_reports_them()
    {
        var report = Path.Combine(Path.GetTempPath(), $"moonlight-report-{Guid.NewGuid():N}.json");
        try
        {
            var run = AppProcess.Run(["--headless", "--frames", "60", "--seed", "5", "--report", report]);

            // Assert.True rather than Assert.Equal, so a failure shows what the process wrote to
            // its error stream.
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            var root = json.RootElement;
            Assert.Equal("headless", root.GetProperty("mode").GetString());
            Assert.Equal(60, root.GetProperty("frames").GetInt32());
            // 60 frames must add up to one game second, so a headless frame counts as 1/60 s;
            // comparing to 3 decimals leaves room for rounding.
            Assert.Equal(1.0, root.GetProperty("gameSeconds").GetDouble(), 3);
            Assert.Equal(5, root.GetProperty("seed").GetInt32());
            Assert.True(root.GetProperty("frameTimeMs").GetProperty("max").GetDouble() > 0);
        }
        finally
        {
            // File.Delete does nothing when the file is absent, so a run that wrote no report
            // still fails with its own assertion.
            File.Delete(report);
        }
    }

    /// <summary>
    /// Each row breaks one rule: a value missing, out of range, blank or malformed, an option given
    /// twice, an unknown word, or options that exclude each other. "NaN" has its own row because it
    /// parses as a double. "--report --headless" shows that an option's name is not taken as a
    /// value. A clock time without a zone, or with +01:00, is refused, while the same time ending
    /// in Z is accepted below.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--game-seconds", "-1")]
    [InlineData("--game-seconds", "NaN")]
    [InlineData("--report", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("--size", "800")]
    [InlineData("--size", "10x10")]
    [InlineData("--seed", "1", "--seed", "2")]
    [InlineData("--report", "--headless")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--fullscreen")]
    [InlineData("stray")]
    [InlineData("@options.txt")]
    [InlineData("--clock", "tomorrow")]
    [InlineData("--clock", "2027-01-03T12:00:00")]
    [InlineData("--clock", "2027-01-03T12:00:00+01:00")]
    [InlineData("--clock", "")]
    [InlineData("--size", "")]
    [InlineData("--scene", "")]
    [InlineData("--scene", " ")]
    public void Bad_option_prints_the_usage_and_exits_2(params string[] args)
    {
        var run = AppProcess.Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Error);
        Assert.StartsWith("MoonlightLodge: ", run.Error);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var run = AppProcess.Run(["--help"]);

        Assert.Equal(0, run.ExitCode);
        Assert.All(["--headless", "--frames <N>", "--game-seconds <S>", "--seed <N>", "--data-dir <DIR>", "--autoplay", "--scene <NAME>",
            "--screenshot <FILE>", "--size <WxH>", "--uncapped", "--report <FILE>", "--clock <TIME>", "--help"], option => Assert.Contains(option, run.Output));
        // The list above only catches options missing from the help; this catches one too many.
        Assert.DoesNotContain("--version", run.Output);
    }

    [Theory]
    [InlineData("--report")]
    [InlineData("--screenshot")]
    public void Output_path_in_a_missing_folder_is_refused_before_the_run(string option)
    {
        var path = Path.Combine(Path.GetTempPath(), $"moonlight-missing-{Guid.NewGuid():N}", "out");

        // Runs without --headless, which --screenshot does not allow. Exit code 2 instead of 1 on
        // a machine without a display shows that the path is checked before a window is opened.
        var run = AppProcess.Run(["--frames", "5", option, path]);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith($"MoonlightLodge: {option} cannot be written: the folder", run.Error);
    }

    [Theory]
    [InlineData("--report", "file as its folder")]
    [InlineData("--screenshot", "file as its folder")]
    [InlineData("--report", "link to a device")]
    [InlineData("--screenshot", "link to a device")]
    public void Output_path_that_cannot_take_a_file_is_refused_before_the_run_and_left_as_it_is(string option, string fault)
    {
        var dir = Directory.CreateTempSubdirectory("moonlight-out-");
        try
        {
            var thing = Path.Combine(dir.FullName, "thing");
            string path, problem;
            if (fault == "file as its folder")
            {
                File.WriteAllText(thing, "keep me");
                (path, problem) = (Path.Combine(thing, "out"), $"{thing} is a file, not a folder");
            }
            else
            {
                // Writing the output by rename would put a plain file in place of the device.
                File.CreateSymbolicLink(thing, "/dev/zero");
                (path, problem) = (thing, $"{thing} is a device, not a regular file");
            }

            var run = AppProcess.Run(["--frames", "5", option, path]);

            Assert.Equal(2, run.ExitCode);
            Assert.StartsWith($"MoonlightLodge: {option} cannot be written: {problem}.", run.Error);
            // Reads the link itself, not what it leads to: reading /dev/zero would never end. A
            // link replaced by a plain file would have a null target.
            if (fault == "file as its folder") Assert.Equal("keep me", File.ReadAllText(thing));
            else Assert.Equal("/dev/zero", new FileInfo(thing).LinkTarget);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_device_as_the_data_directory_is_a_bad_option_told_before_the_run()
    {
        var run = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", "/dev/null"]);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("MoonlightLodge: --data-dir cannot be used: /dev/null is a device, not a folder.", run.Error);
    }

    /// <summary>
    /// The exception to the missing-folder refusal: the report's folder does not exist at the
    /// start, but it is the data directory, which the run creates.
    /// </summary>
    [Fact]
    public void A_report_inside_a_data_directory_not_made_yet_is_written_there()
    {
        var parent = Directory.CreateTempSubdirectory("moonlight-new-");
        try
        {
            var dataDir = Path.Combine(parent.FullName, "data");
            var report = Path.Combine(dataDir, "run.json");

            var run = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", dataDir, "--report", report]);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            Assert.True(File.Exists(report));
        }
        finally
        {
            parent.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_a_display_the_window_says_so_in_one_line_and_exits_1()
    {
        var run = AppProcess.Run(["--frames", "5"], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(1, run.ExitCode);
        // Dropping empty entries removes the piece after the final line break, so one message
        // counts as one line and a stack trace would fail the test.
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("Cannot open a window: no display", lines[0]);
    }

    [Fact]
    public void Options_are_read_into_the_host_settings()
    {
        // "-3" must be read as the seed's value although it starts with a dash.
        string[] args = ["--headless", "--frames", "90", "--game-seconds", "2.5", "--seed", "-3", "--data-dir", "saves",
            "--autoplay", "--size", "640x360", "--uncapped", "--report", "out.json", "--clock", "2027-01-03T12:00:00Z"];

        Assert.True(HostOptions.TryParse(args, out var options, out var error), error);

        Assert.True(options.Headless && options.Autoplay && options.Uncapped);
        Assert.Equal((90, 2.5, -3), (options.Frames!.Value, options.GameSeconds!.Value, options.Seed!.Value));
        Assert.Equal(("saves", "out.json"), (options.DataDir, options.Report));
        Assert.Equal((640, 360), (options.Width, options.Height));
        Assert.Equal(new DateTimeOffset(2027, 1, 3, 12, 0, 0, TimeSpan.Zero), options.Clock);
    }

    /// <summary>
    /// With neither limit given, a headless run stops after 600 frames; giving either one drops
    /// that default, so "--game-seconds 3" leaves the frame limit null.
    /// </summary>
    [Theory]
    [InlineData(null, null, 600, null)]
    [InlineData("--frames", "10", 10, null)]
    [InlineData("--game-seconds", "3", null, 3.0)]
    public void Headless_runs_stop_by_themselves(string? option, string? value, int? frames, double? seconds)
    {
        var args = new List<string> { "--headless" };
        if (option is not null) args.AddRange([option, value!]);
        Assert.True(HostOptions.TryParse(args, out var options, out var error), error);

        Assert.Equal(new RunLimits(frames, seconds), RunLimits.For(options));
    }
}
