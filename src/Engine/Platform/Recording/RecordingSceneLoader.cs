namespace MoonlightLodge.Engine;

/// <summary>Remembers requested scene loads without loading anything.</summary>
public sealed class RecordingSceneLoader : ISceneLoader
{
    public List<int> Requests { get; } = new();

    public void Load(int sceneIndex) => Requests.Add(sceneIndex);

    public Action<Scene>? TakePendingLoad() => null;
}
