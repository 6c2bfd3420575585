using System.Diagnostics.CodeAnalysis;

namespace MoonlightLodge.Engine;

/// <summary>The icons a scene's images and buttons can name as their sprite, registered while the scene is built.</summary>
public sealed class IconRegistry
{
    private readonly Dictionary<string, Icon> icons = new(StringComparer.Ordinal);

    public void Register(string name, Icon icon)
    {
        // A second picture under one name, or one under a built-in sprite's name, would never be drawn.
        if (Sprites.IsBuiltIn(name)) throw new ArgumentException($"\"{name}\" is a built-in sprite; an icon needs a name of its own.", nameof(name));
        if (!icons.TryAdd(name, icon)) throw new ArgumentException($"An icon named \"{name}\" is already registered.", nameof(name));
    }

    public bool TryGet(string name, [MaybeNullWhen(false)] out Icon icon) => icons.TryGetValue(name, out icon);
}
