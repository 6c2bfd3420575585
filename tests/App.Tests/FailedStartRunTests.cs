/*
 * Runs a headless game inside the test process with a scene builder that throws, and checks that
 * the run reports the failure rather than passing the exception on. Progress is stored and flushed
 * first, so that the settings file can be compared byte for byte afterwards. The log in the same
 * data directory must hold the failure as its only error.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Ledger;
using MoonlightLodge.Game.Scenes;
using MoonlightLodge.Game.Systems.Player;

namespace MoonlightLodge.App.Tests;

public class FailedStartRunTests
{
    // Two systems of one class stop the game's start-up, as any exception in it would.
    private static void BrokenHotel(Scene scene, GameConfig config) =>
        HotelScene.Build(scene, config, s => scene.CreateObject("second saver", s.SharedState).AddComponent<GameSaverSystem>());

    [Fact]
    public void A_run_whose_game_cannot_start_ends_after_its_first_frame_with_the_failure_and_leaves_the_stored_progress_as_it_was()
    {
        var data = Directory.CreateTempSubdirectory("moonlight-broken-");
        try
        {
            var config = AppComposition.LoadTuning();
            var services = AppComposition.CreateServices(data.FullName, 1, new SceneLoader([]), null);
            // Money and night are given values of their own and flushed to disk, so there is real
            // progress that a failed start could overwrite.
            SaveExtension.Save(services.Settings, new PlayerData { Money = 640, NightNumber = 9 }, PlayerDataInstaller.saveKey);
            services.Settings.Flush();
            var settings = Path.Combine(data.FullName, "settings.json");
            var before = File.ReadAllBytes(settings);
            Assert.True(HostOptions.TryParse(["--headless", "--frames", "300"], out var options, out _));

            var run = HeadlessRun.Run(options, new EngineLoop(services), scene => BrokenHotel(scene, config), RunLimits.For(options), 1,
                new Companions(null, new RunLedger(), null));

            // The options ask for 300 frames, so a count of 1 shows that the failure ended the
            // run.
            Assert.Equal(1, run.Frames);
            Assert.StartsWith("The game could not start: InvalidOperationException: Two game systems of class GameSaverSystem", run.StartFailure);
            Assert.Equal(before, File.ReadAllBytes(settings));
            var logged = File.ReadAllLines(Path.Combine(data.FullName, "logs", "last-run.log"));
            Assert.Single(logged, l => l.Contains("ERROR"));
            Assert.Contains("ERROR The game could not start", logged.Single(l => l.Contains("ERROR")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
