using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Tests;

/// <summary>Small helpers for building and watching view fixtures.</summary>
internal static class ViewFixtureExtensions
{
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
