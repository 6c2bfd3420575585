namespace MoonlightLodge.Engine;

/// <summary>
/// Trigger enter and exit as the difference between the overlapping pairs of the last fixed
/// step and of this one. Pairs are kept in detection order so reports come in a fixed order;
/// all buffers are reused from step to step, and made with room for a busy scene's overlaps so
/// that new overlaps in the middle of play do not grow them.
/// </summary>
internal sealed class TriggerTracker
{
    private const int Room = 64;

    private List<ColliderPair> previousOrder = new(Room);
    private HashSet<ColliderPair> previous = new(Room);
    private List<ColliderPair> currentOrder = new(Room);
    private HashSet<ColliderPair> current = new(Room);
    private readonly List<ColliderPair> exits = new(Room);
    private readonly List<ColliderPair> enters = new(Room);

    public void BeginStep()
    {
        currentOrder.Clear();
        current.Clear();
    }

    public void Add(Collider a, Collider b)
    {
        var pair = new ColliderPair(a, b);
        if (current.Add(pair)) currentOrder.Add(pair);
    }

    /// <summary>Reports exits before enters, so leaving one zone for the next in one step reads in order.</summary>
    public void Report()
    {
        exits.Clear();
        enters.Clear();
        foreach (var pair in previousOrder)
            if (!current.Contains(pair)) exits.Add(pair);
        foreach (var pair in currentOrder)
            if (!previous.Contains(pair)) enters.Add(pair);
        (previousOrder, currentOrder) = (currentOrder, previousOrder);
        (previous, current) = (current, previous);

        // Listeners run after the sets are settled, so whatever they change waits for the next step.
        foreach (var pair in exits)
        {
            Notify(pair.First, pair.Second, enter: false);
            Notify(pair.Second, pair.First, enter: false);
        }
        foreach (var pair in enters)
        {
            Notify(pair.First, pair.Second, enter: true);
            Notify(pair.Second, pair.First, enter: true);
        }
    }

    private static void Notify(Collider own, Collider other, bool enter)
    {
        var components = own.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not ITriggerListener listener || !c.IsAlive) continue;
            try
            {
                if (enter) listener.OnTriggerEnter(other);
                else listener.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                string what = enter ? "trigger enter" : "trigger exit";
                c.Scene.Services.Log.Error($"{e.GetType().Name} in {what} of {c.GetType().Name} on '{c.SceneObject.Name}': {e.Message}\n{e.StackTrace}");
            }
        }
    }
}
