using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace MoonlightLodge.Engine;

/// <summary>
/// Which per-frame callbacks a component type overrides, read once per type from its methods.
/// <see cref="Component"/> asks a trimmed build to keep its classes' non-public methods for this.
/// </summary>
internal static class FrameCallbackOverrides
{
    public const DynamicallyAccessedMemberTypes Needed = DynamicallyAccessedMemberTypes.NonPublicMethods;

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FrameCallbacks> Cache = new();

    public static FrameCallbacks Of([DynamicallyAccessedMembers(Needed)] Type type)
    {
        if (Cache.TryGetValue(type, out var known)) return known;
        var callbacks = FrameCallbacks.None;
        if (Overrides(type, nameof(Component.Update))) callbacks |= FrameCallbacks.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) callbacks |= FrameCallbacks.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate))) callbacks |= FrameCallbacks.FixedUpdate;
        return Cache.GetOrAdd(type, callbacks);
    }

    // A method that only hides the engine's (declared `new`) is never called by the passes, so it does not count.
    private static bool Overrides([DynamicallyAccessedMembers(Needed)] Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, Declared, Type.EmptyTypes);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
