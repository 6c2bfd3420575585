using MoonlightLodge.Engine;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay;

/// <summary>
/// One walk over the active objects of the scene, in hierarchy order, noting everything the bot
/// looks at. The walk is taken again only once something has been made, destroyed, moved or
/// switched on or off: until then it would find the same.
/// </summary>
internal sealed class Glance
{
    private Scene? lookedAt;
    private long lookedAtVersion;

    public PlayerView? Player { get; private set; }
    public LevelView? Level { get; private set; }
    public Joystick? Joystick { get; private set; }
    public NavSurface? Floor { get; private set; }
    public ResourcesUIScreen? Counters { get; private set; }
    public ShopUIScreen? Shop { get; private set; }
    public WelcomeBackUIScreen? WelcomeBack { get; private set; }
    public ConfirmUIScreen? Confirmation { get; private set; }
    public List<ZoneView> Zones { get; } = new();
    public List<GhostView> Ghosts { get; } = new();
    public int Helpers { get; private set; }

    /// <summary>Looks at the scene afresh where it may have changed since the last look; true when it did.</summary>
    public bool Look(Scene scene)
    {
        if (scene == lookedAt && scene.HierarchyVersion == lookedAtVersion) return false;
        (lookedAt, lookedAtVersion) = (scene, scene.HierarchyVersion);
        (Player, Level, Joystick, Floor, Counters, Shop, WelcomeBack, Confirmation, Helpers) = (null, null, null, null, null, null, null, null, 0);
        Zones.Clear();
        Ghosts.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Look(roots[i]);
        return true;
    }

    // By index: a foreach over the scene's read-only lists would box an enumerator at every object.
    private void Look(SceneObject obj)
    {
        if (!obj.ActiveSelf || !obj.IsAlive) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAlive) continue;
            switch (component)
            {
                case ZoneView zone: Zones.Add(zone); break;
                case GhostView ghost: Ghosts.Add(ghost); break;
                case HelperView: Helpers++; break;
                case PlayerView player: Player ??= player; break;
                case LevelView level: Level ??= level; break;
                case Joystick joystick: Joystick ??= joystick; break;
                case NavSurface floor: Floor ??= floor; break;
                case ResourcesUIScreen counters: Counters ??= counters; break;
                case ShopUIScreen shop: Shop ??= shop; break;
                case WelcomeBackUIScreen welcome: WelcomeBack ??= welcome; break;
                case ConfirmUIScreen confirmation: Confirmation ??= confirmation; break;
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Look(children[i].SceneObject);
    }
}
