using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// A scene component that exists once: its creation step removes every other active instance
/// and takes the role. The instance is per thread because each engine loop runs a scene on one
/// thread, and tests run several loops side by side.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    [ThreadStatic] private static T? instance;

    public static T? Instance => instance;

    protected override void Awake()
    {
        foreach (var other in Scene.FindAll<T>())
        {
            if (other == this) continue;
            Scene.Services.Log.Error(
                $"Found duplicate Singleton in scene hierarchy. Type of: {typeof(T).Name} and GO name: {other.SceneObject.Name}!");
            Scene.DestroyImmediate(other.SceneObject);
        }
        instance = (T)this;
    }

    protected override void OnApplicationQuit() => instance = null;

    // A reloaded scene must not see the root of the run before it.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
