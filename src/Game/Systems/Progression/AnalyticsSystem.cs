using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Progression;

/// <summary>Reports every happening to the analytics under its event's name; a completed task also closes its progression.</summary>
public sealed class AnalyticsSystem : GameSystem
{
    public override void OnInit() => GameSignals.Get<HappenedSignal>().AddListener(Report, ListenerOrder.Happened.Analytics);

    private void Report(Happening happening)
    {
        var analytics = Scene.Services.Analytics;
        if (happening.AnalyticsName is { } name) analytics.CustomEvent(name);
        if (happening is { Kind: HappeningKind.MissionCompleted, Task: { } task }) analytics.ProgressionComplete(task);
    }
}
