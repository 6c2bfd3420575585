/*
 * Compares two generated lookups, FrameCallbackOverrides and SystemCallbackTable, with answers
 * worked out here by reflection. Component and system classes are gathered from the product's
 * assemblies and passed to the theories as type names, which Find turns back into types. Each
 * theory then asks the table and reflection the same question about one class.
 */
using System.Reflection;
using MoonlightLodge.Engine;
using MoonlightLodge.Engine.Raylib;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Architecture.Tests;

/// <summary>
/// The step tables the generator writes at build time say what reflection over the built classes says:
/// which per-frame steps a component overrides, and which state callbacks a game system declares.
/// </summary>
public class StepTableTests
{
    private static readonly Assembly[] Product =
    [
        typeof(EngineLoop).Assembly, typeof(RaylibHost).Assembly, typeof(Bootstrap).Assembly,
        typeof(MoonlightLodge.Autoplay.AutoplayBot).Assembly, typeof(MoonlightLodge.App.Program).Assembly,
    ];

    private static IEnumerable<Type> Classes => Product.SelectMany(a => a.GetTypes()).Where(t => t.IsClass);

    public static TheoryData<string> ComponentClasses => [.. Classes.Where(t => t.IsSubclassOf(typeof(Component))).Select(Key)];

    /// <summary>
    /// Abstract systems are left out because the test needs an instance; component classes are only
    /// inspected, so abstract ones stay in.
    /// </summary>
    public static TheoryData<string> SystemClasses => [.. Classes.Where(t => typeof(IGameSystem).IsAssignableFrom(t) && !t.IsAbstract).Select(Key)];

    [Theory]
    [MemberData(nameof(ComponentClasses))]
    public void A_component_class_joins_the_passes_it_overrides(string name)
    {
        var type = Find(name);
        var expected = FrameCallbacks.None;
        if (Overrides(type, nameof(Component.Update))) expected |= FrameCallbacks.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) expected |= FrameCallbacks.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate))) expected |= FrameCallbacks.FixedUpdate;

        Assert.Equal(expected, FrameCallbackOverrides.Of(type));
    }

    [Theory]
    [MemberData(nameof(SystemClasses))]
    public void A_game_system_is_called_back_for_what_it_declares(string name)
    {
        var type = Find(name);
        // No constructor runs, so a system needs no arguments here, but its fields hold only
        // default values.
        var system = (IGameSystem)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        foreach (var callback in typeof(IGameSystem).GetMethods().Select(m => m.Name))
        {
            var method = type.GetMethod(callback, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            // The comparison binds tighter than &&, so a callback with no public parameterless
            // method fails whatever the table says. One inherited from a class between GameSystem
            // and this type counts as declared.
            Assert.True(method is not null && method.DeclaringType != typeof(GameSystem) == SystemCallbackTable.Declares(system, callback), $"{type.Name}.{callback}");
        }
    }

    // A method that only hides the engine's (declared `new`) is never called by the passes.
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Walks up one class at a time and stops before Component, whose own methods are no
        // overrides. A class that inherits Update from an overriding parent therefore still
        // counts.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, declared, Type.EmptyTypes);
            // For an override the base definition leads back to Component; for a `new` method it
            // is the hiding method itself.
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }

    /// <summary>
    /// The assembly is part of the key because Type.GetType does not search the other product
    /// assemblies for a bare type name.
    /// </summary>
    private static string Key(Type type) => type.AssemblyQualifiedName!;

    private static Type Find(string name) => Type.GetType(name, throwOnError: true)!;
}
