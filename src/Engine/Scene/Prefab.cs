namespace MoonlightLodge.Engine;

/// <summary>A named template: a factory that builds an object tree under the root it is given.</summary>
public sealed class Prefab(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void BuildInto(SceneObject root) => build(root);

    public override string ToString() => Name;
}
