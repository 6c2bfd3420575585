namespace MoonlightLodge.Engine;

/// <summary>Colliders and bodies of one scene; stepped at every fixed step.</summary>
public sealed class PhysicsWorld
{
    internal void Step(float dt)
    {
    }
}
