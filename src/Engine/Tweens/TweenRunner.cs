namespace MoonlightLodge.Engine;

/// <summary>
/// The tweens and sequences of one scene, advanced once a frame after the routines. Time is the
/// scene's game time, so tweens and routine waits of the same length end in the same frame.
/// </summary>
public sealed class TweenRunner
{
    private readonly Scene scene;
    private readonly List<Tween> playing = new();

    internal TweenRunner(Scene scene) => this.scene = scene;

    /// <summary>A new, empty sequence that starts now; add its parts before the frame's tweens advance.</summary>
    public Sequence Sequence() => Play(new Sequence(this));

    /// <summary>Starts the tween's clock now; a tween played again keeps its place in the list.</summary>
    internal T Play<T>(T tween) where T : Tween
    {
        tween.StartTime = scene.PreciseTime;
        if (tween.IsQueued) return tween;
        tween.IsQueued = true;
        playing.Add(tween);
        return tween;
    }

    internal void Advance()
    {
        double now = scene.PreciseTime;
        // Tweens made by completion callbacks are appended and begin in this pass at their time 0.
        for (int i = 0; i < playing.Count; i++)
        {
            var tween = playing[i];
            if (tween.Owner is null) tween.AdvanceTo(now - tween.StartTime);
        }
        int kept = 0;
        for (int i = 0; i < playing.Count; i++)
        {
            var tween = playing[i];
            if (tween.IsActive && tween.Owner is null) playing[kept++] = tween;
            else tween.IsQueued = false;
        }
        playing.RemoveRange(kept, playing.Count - kept);
    }

    internal void ReportError(Exception e) =>
        scene.Services.Log.Error($"{e.GetType().Name} in a tween callback: {e.Message}\n{e.StackTrace}");
}
