using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>The ghost-selling effect on the player's character: a released ghost and a number floating up.</summary>
public class GhostReleaser : Component
{
    public const string ReleaseState = "Release";
    private const float FloatHeight = 1f;
    private const float FloatTime = 0.8f;

    internal SceneObject[] ghostModels = [];
    internal Animator animator = null!;
    internal Prefab counterTemplate = null!;
    internal Transform root = null!;

    /// <summary>Shows one ghost figure, never the last one, and plays the release.</summary>
    public void Play()
    {
        int chosen = Scene.Services.Random.Range(0, ghostModels.Length - 1);
        ghostModels[chosen].SetActive(true);
        animator.Play(ReleaseState);
    }

    /// <summary>Called by the release animation: a number rises from the root and is gone after the rise.</summary>
    public void SpawnFadeCounter()
    {
        var counter = Scene.Instantiate(counterTemplate, root);
        var counterTransform = counter.Transform;
        counterTransform.SetParent(null);
        counterTransform.TweenLocalY(counterTransform.LocalPosition.Y + FloatHeight, FloatTime)
            .OnComplete(() => Scene.Destroy(counter));
    }
}
