/*
 * Holds the requested scene's builder until EngineLoop takes it at the end of a step, so a scene
 * is not replaced while its callbacks run.
 */
namespace MoonlightLodge.Engine;

/// <summary>Scene loading over a fixed list of scene builders.</summary>
public sealed class SceneLoader(IReadOnlyList<Action<Scene>> builders) : ISceneLoader
{
    private Action<Scene>? pending;

    public void Load(int sceneIndex)
    {
        if (sceneIndex < 0 || sceneIndex >= builders.Count)
            throw new ArgumentOutOfRangeException(nameof(sceneIndex), $"There is no scene with index {sceneIndex}.");
        // A later request in the same frame replaces this one.
        pending = builders[sceneIndex];
    }

    public Action<Scene>? TakePendingLoad()
    {
        // Cleared on taking, so one request loads once.
        var builder = pending;
        pending = null;
        return builder;
    }
}
