using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Tests;

public class RestartTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_restart_stores_the_record_drops_the_old_run_and_its_listeners_and_starts_again_from_the_record()
    {
        Signals.RemoveAllListeners();
        var config = GameConfigLoader.Load(GameConfigLoader.DefaultPath, HotelLayout.RoomCount);
        var hotel = HotelScene.Builder(config);
        var loop = new EngineLoop(TestServices.Create(1, new SceneLoader([hotel])));
        loop.Load(hotel);
        loop.Step(Frame);

        var first = Bootstrap.Instance!;
        var firstLevel = first.GameData!.Level!;
        first.PlayerData!.Money = 42;
        bool oldListenerHeard = false;
        Signals.Get<NightStartedSignal>().AddListener(() => oldListenerHeard = true, 0);

        first.GameRestart(0);
        loop.Step(Frame);
        loop.Step(Frame);

        var second = Bootstrap.Instance!;
        Assert.NotSame(first, second);
        Assert.False(first.IsAlive);
        Assert.False(firstLevel.IsAlive);
        Assert.Equal(42, second.PlayerData!.Money);
        Assert.NotNull(second.GameData!.Level);
        Signals.Get<NightStartedSignal>().Dispatch();
        Assert.False(oldListenerHeard);
        Assert.Empty(((RecordingLog)loop.Services.Log).ErrorLines);
    }
}
