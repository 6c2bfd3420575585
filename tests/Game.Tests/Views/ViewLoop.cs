using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Systems.Hotel;

namespace MoonlightLodge.Game.Tests;

/// <summary>A headless scene for view tests, stepped with the fixed 1/60 s frame.</summary>
internal static class ViewLoop
{
    public const float Frame = 1f / 60f;

    public static EngineLoop Create(Action<Scene> build, int seed = 1)
    {
        var loop = new EngineLoop(TestServices.Create(seed));
        loop.Load(build);
        return loop;
    }

    public static void Run(this EngineLoop loop, int frames)
    {
        for (int i = 0; i < frames; i++) loop.Step(Frame);
    }

    public static SceneObject Child(this SceneObject parent, string name, Vector3 localPosition = default)
    {
        var child = parent.Scene.CreateObject(name, parent);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>The state names an animator enters from now on, in order.</summary>
    public static List<string> RecordStates(this Animator animator)
    {
        var states = new List<string>();
        animator.StateChanged += states.Add;
        return states;
    }
}
