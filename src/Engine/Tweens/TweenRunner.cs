namespace MoonlightLodge.Engine;

/// <summary>The tweens and sequences of one scene, advanced once a frame after the routines.</summary>
public sealed class TweenRunner
{
    internal void Advance(float dt)
    {
    }
}
