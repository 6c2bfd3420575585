using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Tweens of a transform. Each one starts playing at once on its own; handed to a sequence's
/// Append or Insert before the tweens next advance, it plays as that part instead.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="position"/>.</summary>
    public static MoveTween TweenMove(this Transform transform, Vector3 position, float duration) =>
        Start(new MoveTween(transform, position, duration));

    /// <summary>Turns the world rotation to <paramref name="eulerAngles"/> (degrees), the shortest way.</summary>
    public static RotateTween TweenRotate(this Transform transform, Vector3 eulerAngles, float duration) =>
        Start(new RotateTween(transform, eulerAngles, duration));

    /// <summary>Changes the local scale to <paramref name="scale"/> on every axis.</summary>
    public static TransformTween TweenScale(this Transform transform, float scale, float duration) =>
        Start(new ScaleTween(transform, new Vector3(scale), duration));

    public static TransformTween TweenScale(this Transform transform, Vector3 scale, float duration) =>
        Start(new ScaleTween(transform, scale, duration));

    /// <summary>Moves the local position's y to <paramref name="y"/>.</summary>
    public static TransformTween TweenLocalY(this Transform transform, float y, float duration) =>
        Start(new LocalYTween(transform, y, duration));

    private static T Start<T>(T tween) where T : TransformTween => tween.Target.SceneObject.Scene.Tweens.Play(tween);
}
