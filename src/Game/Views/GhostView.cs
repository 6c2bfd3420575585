using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// A ghost: its health, its health bar (a free object of the scene from the ghost's creation,
/// pinned under whatever shows it) and its looks. Shakes when hit.
/// </summary>
public class GhostView : Component
{
    private const float ShakeScale = 1.2f;
    private const float ShakeHalfTime = 0.15f;

    public float MaxHP;
    public float HP;
    internal SceneObject hpBar = null!;
    internal UIImage fillImage = null!;
    internal Animator[] models = [];

    private Sequence? sequence;

    /// <summary>The controller of the look chosen at creation.</summary>
    public Animator ActiveController { get; private set; } = null!;

    // Done at creation, before the ghost's first frame, so a ghost attacked in the frame it
    // appears already has its look and its free bar.
    protected override void Awake()
    {
        ActiveController = RandomLook.Show(models, Scene.Services.Random, $"Ghost '{Name}'");
        ToggleHPBar(false);
        hpBar.Transform.SetParent(null);
    }

    public void ToggleHPBar(bool active) => hpBar.SetActive(active);

    public void PinHPBar(Transform root)
    {
        hpBar.Transform.SetParent(root);
        hpBar.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>The bar fills as the ghost loses health: empty at full health, full at none.</summary>
    public void FillHPBar() => fillImage.FillAmount = 1f - HP / MaxHP;

    public void Attack(bool shake)
    {
        ActiveController.Play("Attack");
        if (!shake || sequence is { IsActive: true }) return;
        sequence = Scene.Tweens.Sequence()
            .Append(Transform.TweenScale(ShakeScale, ShakeHalfTime))
            .Append(Transform.TweenScale(1f, ShakeHalfTime));
    }

    // The bar is no longer below the ghost, so it would outlive it.
    protected override void OnDestroy() => Scene.Destroy(hpBar);
}
