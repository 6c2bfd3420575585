using MoonlightLodge.Engine;

namespace MoonlightLodge.Game;

/// <summary>Switches its object off once its one-shot effect has played, so that activating it again replays the effect.</summary>
public sealed class DisableWhenStopped : Component
{
    internal ParticleEffect? effect;

    protected override void Update()
    {
        if (effect is { IsPlaying: false }) SceneObject.SetActive(false);
    }
}
