using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Systems.Helpers;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>
/// Every frame, tells the game which walking visitors and helpers have reached their
/// destination. All arrivals of a frame are found before the first is announced, because the
/// listeners take people out of the lists walked here; one sent elsewhere by the listeners of an
/// arrival before it (the last guest gone, ghosts come and the waiting helpers run to them) has
/// not arrived, and is not announced.
/// </summary>
public sealed class ReachCheckSystem : GameSystem
{
    private readonly List<PersonView> arrived = new();
    private ReachSignal reachSignal = null!;

    // Room for every visitor and helper arriving at once, so that no frame grows the list.
    public override void OnInit()
    {
        reachSignal = GameSignals.Get<ReachSignal>();
        arrived.EnsureCapacity(game.Level!.RoomViews.Length + HelperShop.LargestGroup(config));
    }

    public override void OnUpdate()
    {
        arrived.Clear();
        foreach (var visitor in game.Visitors)
        {
            if (ReachCheck(visitor)) arrived.Add(visitor);
        }
        foreach (var helper in game.Helpers)
        {
            if (ReachCheck(helper)) arrived.Add(helper);
        }
        for (int i = 0; i < arrived.Count; i++)
        {
            var person = arrived[i];
            if (!ReachCheck(person)) continue;
            person.IsMoving = false;
            reachSignal.Dispatch(person);
        }
    }

    // An agent without a path, also one that is off, reports an infinite distance left, and an
    // unknown one is not a number: neither compares as within the stopping distance.
    private static bool ReachCheck(PersonView personView)
    {
        if (!personView.IsMoving) return false;
        NavAgent agent = personView.Agent;
        if (agent.PathPending) return false;
        if (!(agent.RemainingDistance <= agent.StoppingDistance)) return false;
        return !agent.HasPath || agent.Velocity.LengthSquared() == 0f;
    }
}
