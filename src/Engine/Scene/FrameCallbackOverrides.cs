using System.Collections.Concurrent;
using System.Reflection;

namespace MoonlightLodge.Engine;

/// <summary>Which per-frame callbacks a component type overrides, read once per type from its methods.</summary>
internal static class FrameCallbackOverrides
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FrameCallbacks> Cache = new();

    public static FrameCallbacks Of(Type type) => Cache.GetOrAdd(type, Read);

    private static FrameCallbacks Read(Type type)
    {
        var callbacks = FrameCallbacks.None;
        if (Overrides(type, nameof(Component.Update))) callbacks |= FrameCallbacks.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) callbacks |= FrameCallbacks.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate))) callbacks |= FrameCallbacks.FixedUpdate;
        return callbacks;
    }

    // A method that only hides the engine's (declared `new`) is never called by the passes, so it does not count.
    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, Declared, Type.EmptyTypes);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
