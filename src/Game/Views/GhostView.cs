using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// A ghost: its health, its health bar (a free object of the scene from the ghost's creation,
/// pinned under whatever shows it) and its looks. Shakes when hit, and turns and shrinks away
/// when caught. Its tweens are made with it and replayed, so a fight makes no new objects.
/// </summary>
public class GhostView : Component
{
    /// <summary>How long a caught ghost takes to shrink away.</summary>
    public const float CaptureTime = 0.9f;
    private const float CaptureTurnTime = 0.1f;
    private const float CapturedScale = 0.2f;
    private const float ShakeScale = 1.2f;
    private const float ShakeHalfTime = 0.15f;

    public float MaxHP;
    public float HP;
    internal SceneObject hpBar = null!;
    internal Transform hpPoint = null!;
    internal Transform aimPoint = null!;
    internal UIImage fillImage = null!;
    internal Animator[] models = [];

    private Sequence shakeSequence = null!;
    private RotateTween captureTurn = null!;
    private TransformTween captureShrink = null!;

    /// <summary>The controller of the look chosen at creation.</summary>
    public Animator ActiveController { get; private set; } = null!;

    // Done at creation, before the ghost's first frame, so a ghost attacked in the frame it
    // appears already has its look and its free bar.
    protected override void Awake()
    {
        ActiveController = RandomLook.Show(models, Scene.Services.Random, $"Ghost '{Name}'");
        ToggleHPBar(false);
        hpBar.Transform.SetParent(null);
        // The bar hangs here while the ghost is drained; the first fight should not grow the list.
        if (hpPoint is not null) hpPoint.EnsureChildCapacity(1);
        // Held until they are needed.
        shakeSequence = Scene.Tweens.Sequence()
            .Append(Transform.TweenScale(ShakeScale, ShakeHalfTime))
            .Append(Transform.TweenScale(1f, ShakeHalfTime));
        shakeSequence.Kill();
        captureTurn = Transform.TweenRotate(Transform.EulerAngles, CaptureTurnTime);
        captureTurn.Kill();
        captureShrink = Transform.TweenScale(CapturedScale, CaptureTime);
        captureShrink.Kill();
    }

    /// <summary>Over the ghost's head: where its bar hangs while it is drained.</summary>
    public Transform HpPoint => hpPoint;

    /// <summary>The middle of the ghost's body, where a laser ends.</summary>
    public Transform AimPoint => aimPoint;

    public void ToggleHPBar(bool active) => hpBar.SetActive(active);

    public void PinHPBar(Transform root)
    {
        hpBar.Transform.SetParent(root);
        hpBar.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The bar fills as the ghost loses health: empty at full health, full at none.</summary>
    public void FillHPBar() => fillImage.FillAmount = 1f - HP / MaxHP;

    public void Attack(bool shake)
    {
        ActiveController.Play("Attack");
        if (!shake || shakeSequence.IsActive) return;
        shakeSequence.Restart();
    }

    /// <summary>Turns the ghost to <paramref name="eulerAngles"/> and shrinks it over <see cref="CaptureTime"/>.</summary>
    public void PlayCapture(Vector3 eulerAngles)
    {
        captureTurn.EulerAngles = eulerAngles;
        captureTurn.Restart();
        captureShrink.Restart();
    }

    // The bar is no longer below the ghost, so it would outlive it.
    protected override void OnDestroy() => Scene.Destroy(hpBar);
}
