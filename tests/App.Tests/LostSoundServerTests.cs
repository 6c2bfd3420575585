/*
 * Plays the real windowed game against a private PulseAudio server, kills that server and then
 * asks the game to stop. The game must have opened its sound before the server goes, otherwise
 * closing the device would not be put to the test. A short second run over the same data directory
 * then shows that the first one let go of it.
 */
using System.Diagnostics;
using MoonlightLodge.Engine;
using MoonlightLodge.TestKit;

namespace MoonlightLodge.App.Tests;

[Collection(WindowCollection.Name)]
public class LostSoundServerTests
{
    // With the server gone, closing the audio device waits on an audio thread that never answers.
    [SoundServerFact]
    public void A_game_whose_sound_server_is_killed_still_quits_and_frees_its_data_directory()
    {
        using var data = new TempDirectory();
        using var home = new TempDirectory();
        string socket = home.File("native");
        using var server = StartServer(home.Path, socket);
        var start = AppProcess.StartInfo(["--size", "480x320", "--data-dir", data.Path]);
        // Points the game at the private socket, so killing the server leaves the sound of the
        // machine and of other tests alone.
        start.Environment["PULSE_SERVER"] = "unix:" + socket;
        using var game = AppProcess.StartDrained(start);
        try
        {
            string log = data.File(ConsoleFileLog.FileInDataDirectory);
            var waited = Stopwatch.StartNew();
            string Log() => File.Exists(log) ? File.ReadAllText(log) : "";
            while (!Log().Contains("screen size", StringComparison.Ordinal) && !game.HasExited && waited.Elapsed < TimeSpan.FromMinutes(1)) Thread.Sleep(100);
            Assert.Contains("screen size", Log());
            // A game that had started without sound would quit easily and prove nothing.
            Assert.DoesNotContain("No sound", Log());

            server.Kill();
            server.WaitForExit();
            // SIGTERM is sent only after the server has fully exited, so the game closes its audio
            // with nobody left to answer.
            using (var stop = Process.Start("kill", ["-TERM", $"{game.Id}"])) stop.WaitForExit();

            Assert.True(game.WaitForExit(60_000), "the game did not quit once its sound server was gone");
            Assert.Equal(0, game.ExitCode);
            // Exit code 0 here needs the data directory to be free again.
            var next = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data.Path]);
            Assert.True(next.ExitCode == 0, next.Error);
        }
        finally
        {
            // A failed assertion can leave either process running, so both are ended before the
            // using declarations dispose of what they use.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            if (!server.HasExited) server.Kill();
        }
    }

    // A server of the test's own with a sink that plays to nothing, reached through its socket alone.
    private static Process StartServer(string home, string socket)
    {
        var start = new ProcessStartInfo("pulseaudio",
            ["-n", "--daemonize=no", "--exit-idle-time=-1", "--disable-shm=yes", "-L", "module-null-sink",
                "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1"])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        start.Environment["HOME"] = home;
        start.Environment["XDG_RUNTIME_DIR"] = home;
        var server = AppProcess.StartDrained(start);
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket) && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
        // The loop also ends when the server exits early or 30 seconds pass, so the socket itself
        // decides whether the start worked.
        Assert.True(File.Exists(socket), "the sound server did not start");
        return server;
    }
}
