/*
 * Runs the real scene in an EngineLoop, restarts the game through Bootstrap and checks that a new
 * run replaces the old one. The old Bootstrap and level must be dead, the money must carry over
 * and the old signal listeners must be gone.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Tests;

public class RestartTests
{
    [Fact]
    public void A_restart_stores_the_record_drops_the_old_run_and_its_listeners_and_starts_again_from_the_record()
    {
        // Signals are shared statically, so listeners left by an earlier test would otherwise hear
        // this one.
        GameSignals.RemoveAllListeners();
        var config = GameConfigLoader.Load(GameConfigLoader.DefaultPath, BoundedFile.ReadAllText);
        var hotel = HotelScene.Builder(config);
        var loop = new EngineLoop(TestServices.Create(1, new SceneLoader([hotel])));
        loop.Load(hotel);
        loop.StepFrames(1);

        var first = Bootstrap.Instance!;
        var firstLevel = first.GameData!.Level!;
        // The test changes only the live record; finding 42 in the second run shows that the
        // restart itself stored it.
        first.PlayerData!.Money = 42;
        bool oldListenerHeard = false;
        GameSignals.Get<NightStartedSignal>().AddListener(() => oldListenerHeard = true, 0);

        first.GameRestart(0);
        loop.StepFrames(2);

        var second = Bootstrap.Instance!;
        Assert.NotSame(first, second);
        Assert.False(first.IsAlive);
        Assert.False(firstLevel.IsAlive);
        Assert.Equal(42, second.PlayerData!.Money);
        Assert.NotNull(second.GameData!.Level);
        // Dispatched only after the restart, so a listener that outlived the old run would set the
        // flag.
        GameSignals.Get<NightStartedSignal>().Dispatch();
        Assert.False(oldListenerHeard);
        Assert.Empty(((RecordingLog)loop.Services.Log).ErrorLines);
    }
}
