using System.Collections;

namespace MoonlightLodge.Engine;

/// <summary>The routines of one scene, resumed once a frame after Update.</summary>
internal sealed class RoutineScheduler(Scene scene)
{
    private readonly List<Routine> routines = new();

    internal int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Step(scene);
        return routine;
    }

    internal void Advance()
    {
        // Routines started while resuming are appended and wait for a later frame.
        int count = routines.Count;
        for (int i = 0; i < count; i++) ResumeIfDue(routines[i]);
        routines.RemoveAll(static r => r.IsDone);
    }

    private void ResumeIfDue(Routine routine)
    {
        try
        {
            // A wait's condition is the routine's own code: an error in it ends the routine as one in a step does.
            if (!routine.ShouldResume(scene)) return;
            routine.Step(scene);
        }
        catch (Exception e)
        {
            routine.Stop();
            scene.Services.Log.Error($"{e.GetType().Name} in a routine of {routine.Owner.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        if (routine.IsDone) ResumeWaitersOf(routine);
    }

    // A routine waiting for another goes on in the frame the other ends, wherever it stands in the list.
    private void ResumeWaitersOf(Routine ended)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var waiter = routines[i];
            if (waiter.WaitingOn == ended) ResumeIfDue(waiter);
        }
    }
}
