using MoonlightLodge.Engine;

namespace MoonlightLodge.Game;

/// <summary>Plays every state its leader enters: the entrance's second leaf swings with the first.</summary>
public sealed class AnimatorFollower : Component
{
    internal Animator? leader;
    private Animator? own;

    protected override void Awake()
    {
        own = GetComponent<Animator>();
        if (leader is not null) leader.StateChanged += Follow;
    }

    protected override void OnDestroy()
    {
        if (leader is not null) leader.StateChanged -= Follow;
    }

    private void Follow(string state) => own?.Play(state);
}
