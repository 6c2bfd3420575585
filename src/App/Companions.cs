using MoonlightLodge.Autoplay;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Ledger;

namespace MoonlightLodge.App;

/// <summary>What goes along with every frame of a run: the bot's play, the books' watch, the progress line and a crash planted for a test.</summary>
internal sealed class Companions(AutoplayBot? bot, RunLedger ledger, ProgressLine? progress, CrashPlant? plant = null, IEngineLog? log = null)
{
    /// <summary>The bot, until a person takes over in the window.</summary>
    public AutoplayBot? Bot { get; private set; } = bot;

    public RunLedger Ledger { get; } = ledger;

    /// <summary>Before the frame's step, as the window's input comes.</summary>
    public void BeforeStep(Scene scene)
    {
        Ledger.Watch(scene);
        Bot?.Play(scene);
    }

    public void AfterStep(int frames, double gameSeconds, Scene scene)
    {
        progress?.Update(frames, gameSeconds, scene, Ledger);
        if (log is not null) plant?.AfterFrame(frames, log);
    }

    public void StopBot() => Bot = null;

    /// <summary>After the last frame.</summary>
    public void Finish(double gameSeconds, Scene scene) => progress?.Finish(gameSeconds, scene, Ledger);
}
