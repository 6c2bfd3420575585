using System.Reflection;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// Fills the systems' fields by type right before the game starts: the root's run service, its
/// injection list, then <see cref="additionalInjections"/>.
/// </summary>
public sealed class InjectionsInstaller : Installer
{
    /// <summary>Extra objects offered for injection after the root's list.</summary>
    public object[] additionalInjections = [];

    public override int Order => 100;

    // Only subscribes: the UI screens and the player record are all in the list by the time the root raises pre-start.
    public override void Process() => Bootstrap.Instance!.GamePreStartEvent += Inject;

    public void Inject()
    {
        var root = Bootstrap.Instance!;
        Inject(root.systems.Values, [root.Run, .. root.itemsToInject, .. additionalInjections]);
    }

    /// <summary>
    /// Every field of a system (its class's own fields, any visibility, and the non-private fields
    /// of its base classes) receives each object its type accepts, in list order: the last match wins.
    /// </summary>
    public static void Inject(IEnumerable<IGameSystem> systems, IReadOnlyList<object> injections)
    {
        if (injections.Count == 0) return;
        foreach (var system in systems)
        {
            var fields = system.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            foreach (var field in fields)
                foreach (var item in injections)
                    if (field.FieldType.IsInstanceOfType(item)) field.SetValue(system, item);
        }
    }
}
