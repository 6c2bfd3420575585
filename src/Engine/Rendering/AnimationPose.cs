using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// How an <see cref="Animator"/>'s state poses the object it sits on, and everything below it,
/// in the object's own space (pivot at its origin). State names the scene author can use:
/// <list type="bullet">
/// <item>"Lying", "LayDown", "Sleep": tips over onto the back within 0.25 s (head towards the
/// object's -z), raised by 0.25 so a body lies on top of its anchor.</item>
/// <item>"Walk", "Run": bobs up and down with a slight sway ("Run" faster).</item>
/// <item>"Fear", "Scared": shakes on the spot, crouched a little.</item>
/// <item>"Attack": wobbles (the ghosts' attack).</item>
/// <item>"Open", "OpenGlow": swings 90 degrees about the object's up axis within 0.4 s (a door;
/// put the leaf beside the origin, which is the hinge); "Close" swings it back. A door that
/// starts closed should have no default state, or it swings shut at load.</item>
/// </list>
/// Any other state leaves the object as it is. On top of the state, a layer-1 weight above 0
/// leans the body back by up to 10 degrees: the laser-shooting pose.
/// </summary>
public static class AnimationPose
{
    public const float LieDownTime = 0.25f;
    public const float LyingLift = 0.25f;
    public const float DoorSwingTime = 0.4f;

    public static Matrix4x4 For(Animator animator)
    {
        float t = animator.StateTime;
        var pose = animator.CurrentState switch
        {
            "Lying" or "LayDown" or "Sleep" => Lying(t),
            "Walk" => Bob(t, 9f, 0.05f),
            "Run" => Bob(t, 13f, 0.07f),
            "Fear" or "Scared" => Shake(t),
            "Attack" => Wobble(t),
            "Open" or "OpenGlow" => Door(Ease(t / DoorSwingTime)),
            "Close" => Door(1f - Ease(t / DoorSwingTime)),
            _ => Matrix4x4.Identity,
        };
        float laser = animator.GetLayerWeight(1);
        if (laser > 0f) pose = Matrix4x4.CreateRotationX(-10f * Angles.Deg2Rad * laser) * pose;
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

    private static Matrix4x4 Door(float open) => Matrix4x4.CreateRotationY(MathF.PI / 2f * open);

    private static float Ease(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u * (2f - u);
    }
}
