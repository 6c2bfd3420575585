using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>
/// A person who reaches the way out leaves the game; after every such exit the rest of the game
/// hears whether no visitor, and whether no helper, is left.
/// </summary>
public sealed class ExitPersonSystem : GameSystem
{
    private ReachSignal reachSignal = null!;
    private VisitorsLeftSignal visitorsLeft = null!;
    private HelpersLeftSignal helpersLeft = null!;

    public override void OnInit()
    {
        visitorsLeft = GameSignals.Get<VisitorsLeftSignal>();
        helpersLeft = GameSignals.Get<HelpersLeftSignal>();
        reachSignal = GameSignals.Get<ReachSignal>();
        reachSignal.AddListener(DestroyPerson, ListenerOrder.Reach.LeaveByExit);
    }

    // The arrival is consumed: nobody later in the order hears of a person who has gone.
    private void DestroyPerson(PersonView person)
    {
        if (person.DestType != DestType.EXIT) return;
        if (person.IsHelper) game.Helpers.Remove(person);
        else game.Visitors.Remove(person);
        game.PoolDead.Add(person.SceneObject);
        if (game.Visitors.Count == 0) visitorsLeft.Dispatch();
        if (game.Helpers.Count == 0) helpersLeft.Dispatch();
        reachSignal.Consume();
    }
}
