using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>The player's character and its parts.</summary>
public class PlayerView : Component
{
    public RigidBody RigidBody = null!;
    public DamagerView DamagerView = null!;

    /// <summary>Plays "Run" and "Idle".</summary>
    public Animator Animator = null!;

    public TutorialPointerComponent TutorArrow = null!;
    public GhostReleaser GhostReleaser = null!;

    /// <summary>Keeps the labels pinned to the screen off the figure, but for those of the zone it stands in.</summary>
    internal PinnedPanelShield LabelShield = null!;

    /// <summary>The zone the player stands in, whose label (its price, what is missing) shows over the figure; null on leaving it.</summary>
    public void StandIn(ZoneView? zone) => LabelShield.Spot = zone?.SceneObject;
}
