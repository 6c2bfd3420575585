/*
 * Maps a component type to its callback flags, from the cache or else from FrameStepTable by full
 * name; FramePasses.Enlist picks a component's passes by them.
 */
using System.Collections.Concurrent;

namespace MoonlightLodge.Engine;

/// <summary>Which per-frame callbacks a component type overrides, read once per type from the generated table.</summary>
internal static class FrameCallbackOverrides
{
    private static readonly ConcurrentDictionary<Type, FrameCallbacks> Cache = new();

    public static FrameCallbacks Of(Type type)
    {
        if (Cache.TryGetValue(type, out var known)) return known;
        // A constructed generic is looked up by its definition, so Foo<int> and Foo<string> share
        // the entry Foo`1.
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        if (!FrameStepTable.TryGet(definition.FullName!, out var steps))
        {
            // Nothing is cached before this throw, so an unlisted type fails on every lookup.
            throw new InvalidOperationException(
                $"{type} is not in the frame step table: the project that declares it needs the game's generator (Directory.Build.props adds it).");
        }
        // The cast needs the table to use the FrameCallbacks bits: 5 means Update and FixedUpdate.
        return Cache.GetOrAdd(type, (FrameCallbacks)steps);
    }
}
