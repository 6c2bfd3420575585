using System.Globalization;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Ledger;

namespace MoonlightLodge.App;

/// <summary>A long headless run's progress on one terminal line that updates: game time, nights played and money.</summary>
internal sealed class ProgressLine
{
    /// <summary>Shorter runs end before a line would tell anything.</summary>
    public const double LongRunSeconds = 60;

    // Five seconds of game time: a few updates a second on the terminal.
    private const int FramesPerUpdate = 300;

    private ProgressLine()
    {
    }

    /// <summary>A line for a headless run of more than a minute of game time, when the output is a terminal; otherwise none.</summary>
    public static ProgressLine? For(HostOptions options) =>
        options.Headless && options.GameSeconds > LongRunSeconds && Terminal.IsInteractive ? new ProgressLine() : null;

    public void Update(int frames, double gameSeconds, Scene scene, RunLedger ledger)
    {
        if (frames % FramesPerUpdate == 0) Show(gameSeconds, scene, ledger);
    }

    /// <summary>Shows where the run ended and leaves the line.</summary>
    public void Finish(double gameSeconds, Scene scene, RunLedger ledger)
    {
        Show(gameSeconds, scene, ledger);
        Terminal.EndProgress();
    }

    private static void Show(double gameSeconds, Scene scene, RunLedger ledger)
    {
        var player = scene.FindFirst<Bootstrap>()?.PlayerData;
        var time = TimeSpan.FromSeconds(Math.Floor(gameSeconds));
        Terminal.Progress(string.Format(CultureInfo.InvariantCulture, "game time {0:hh\\:mm\\:ss}  nights {1}  money {2}",
            time, ledger.NightsPlayed, player?.Money ?? 0));
    }
}
