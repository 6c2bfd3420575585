namespace MoonlightLodge.Engine;

/// <summary>Work posted to run on the main thread, after the late update of the frame.</summary>
public sealed class MainThreadQueue
{
    private readonly object gate = new();
    private List<Action> pending = new();
    private List<Action> running = new();

    public void Post(Action work)
    {
        lock (gate) pending.Add(work);
    }

    internal void RunPending(IEngineLog log)
    {
        lock (gate) (pending, running) = (running, pending);
        foreach (var work in running)
        {
            try { work(); }
            catch (Exception e) { log.Error($"{e.GetType().Name} in posted work: {e.Message}\n{e.StackTrace}"); }
        }
        running.Clear();
    }
}
