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
}
