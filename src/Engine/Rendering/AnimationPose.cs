using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// How an <see cref="Animator"/>'s state poses the object it sits on, and everything below it,
/// in the object's own space (pivot at its origin): the <see cref="Pose"/> its
/// <see cref="Animator.Poses"/> give the current state, played from the state's start. A state
/// with no pose leaves the object as it is. A swinging leaf that starts closed should have no
/// default state, or it swings shut at load. On top of the state, a layer-1 weight above 0
/// leans the body back by up to 10 degrees (a shooting pose).
/// </summary>
public static class AnimationPose
{
    public const float LieDownTime = 0.25f;
    public const float LyingLift = 0.25f;
    public const float SwingTime = 0.4f;

    public static Matrix4x4 For(Animator animator)
    {
        float t = animator.StateTime;
        var pose = animator.Poses.GetValueOrDefault(animator.CurrentState) switch
        {
            Pose.Lie => Lying(t),
            Pose.Bob => Bob(t, 9f, 0.05f),
            Pose.FastBob => Bob(t, 13f, 0.07f),
            Pose.Shake => Shake(t),
            Pose.Wobble => Wobble(t),
            Pose.SwingOpen => Swing(Ease(t / SwingTime)),
            Pose.SwingClose => Swing(1f - Ease(t / SwingTime)),
            _ => Matrix4x4.Identity,
        };
        float lean = animator.GetLayerWeight(1);
        if (lean > 0f) pose = Matrix4x4.CreateRotationX(-10f * Angles.Deg2Rad * lean) * pose;
        return pose;
    }

    private static Matrix4x4 Lying(float t) =>
        Matrix4x4.CreateRotationX(-MathF.PI / 2f * Ease(t / LieDownTime))
        * Matrix4x4.CreateTranslation(0f, LyingLift * Ease(t / LieDownTime), 0f);

    private static Matrix4x4 Bob(float t, float speed, float height) =>
        Matrix4x4.CreateRotationZ(3f * Angles.Deg2Rad * MathF.Sin(t * speed * 0.5f))
        * Matrix4x4.CreateTranslation(0f, height * MathF.Abs(MathF.Sin(t * speed)), 0f);

    private static Matrix4x4 Shake(float t) =>
        Matrix4x4.CreateScale(1f, 0.93f, 1f)
        * Matrix4x4.CreateTranslation(0.035f * MathF.Sin(t * 45f), 0f, 0.02f * MathF.Sin(t * 38f));

    private static Matrix4x4 Wobble(float t) =>
        Matrix4x4.CreateRotationZ(10f * Angles.Deg2Rad * MathF.Sin(t * 10f))
        * Matrix4x4.CreateTranslation(0f, 0.08f * MathF.Sin(t * 6f), 0f);

    private static Matrix4x4 Swing(float open) => Matrix4x4.CreateRotationY(MathF.PI / 2f * open);

    private static float Ease(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u * (2f - u);
    }
}
