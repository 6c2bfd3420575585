/*
 * Checks the end of a run and the life of the player record: the order of steps in a restart, the
 * values of a new player, and a save read back by a second run. Event handlers and the probe
 * system write into the same Calls list, so their relative order can be asserted.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class RunEndAndPlayerDataTests
{
    private readonly FrameworkScene run = new();

    [Fact]
    public void GameRestart_ends_the_run_then_saves_then_requests_the_scene()
    {
        var loader = (RecordingSceneLoader)run.Services.SceneLoader;
        run.Load(b =>
        {
            b.Root.GameEndEvent += () => run.Calls.Add("end");
            // The request count is taken inside the handler, so a 0 proves that the scene load had
            // not yet been asked for at that point.
            b.Root.SaveEvent += () => run.Calls.Add($"save, loads requested: {loader.Requests.Count}");
            b.Root.RunEnded += () => run.Calls.Add($"run ended, loads requested: {loader.Requests.Count}");
            b.System<ProbeA>(b.State(GameStateID.Game), "GameA");
        }, launchStates: GameStateID.Game);
        run.Step();
        // Drops what the probe recorded during start-up, leaving only the calls made by the
        // restart.
        run.Calls.Clear();

        run.Root.GameRestart(3);

        Assert.Equal(["end", "GameA.OnGameEnd", "save, loads requested: 0", "run ended, loads requested: 0"], run.Calls);
        Assert.Equal([3], loader.Requests);
    }

    [Fact]
    public void Without_a_stored_record_the_run_gets_a_new_player_at_night_one()
    {
        ProbeA system = null!;
        run.Load(b => system = b.System<ProbeA>(b.State(GameStateID.Game), "GameA"), withPlayerData: true, launchStates: GameStateID.Game);

        run.Step();

        var player = run.Root.PlayerData!;
        // The system must hold the root's own record, not an equal one, or its changes would miss
        // the save.
        Assert.Same(player, system.Player);
        Assert.Equal(1, player.NightNumber);
        Assert.Equal(0, player.Money);
        Assert.Null(player.Rooms);
        Assert.Equal(default, player.TutorStep);
    }

    [Fact]
    public void A_save_request_stores_the_player_record_under_saveKey()
    {
        run.Load(b => b.State(GameStateID.Game), withPlayerData: true, launchStates: GameStateID.Game);
        run.Step();
        run.Root.PlayerData!.Money = 42;

        run.Root.SaveGame();

        Assert.True(run.Settings.HasKey(PlayerDataInstaller.saveKey));
        var next = new FrameworkScene();
        // The stored string has to be in place before Load. Without it the second run would begin
        // with a new player and Money 0 instead of 42.
        next.Settings.SetString(PlayerDataInstaller.saveKey, run.Settings.GetString(PlayerDataInstaller.saveKey));
        next.Load(b => b.State(GameStateID.Game), withPlayerData: true, launchStates: GameStateID.Game);
        next.Step();
        Assert.Equal(42, next.Root.PlayerData!.Money);
    }
}
