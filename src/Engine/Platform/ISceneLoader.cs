namespace MoonlightLodge.Engine;

/// <summary>Loads a scene by its index in the list of scene builders, at the end of the frame.</summary>
public interface ISceneLoader
{
    void Load(int sceneIndex);

    /// <summary>The builder of a requested load, taken once by the engine loop; null when none is pending.</summary>
    Action<Scene>? TakePendingLoad();
}
