using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay;

/// <summary>
/// What a player sees in one frame: the character, the zones on the floor with their prices, the
/// rooms and the ghosts in them, the money and ghost counters, the tutorial arrow and whether the
/// joystick is there to steer with. Read from the scene only; nothing is changed. One sight is
/// taken afresh every frame, reusing its lists.
/// </summary>
internal sealed class Sight
{
    private readonly Glance seen = new();
    private readonly List<UIText> texts = new();
    // Which parts of each zone show its size, price and caption, found again only with a new look.
    private readonly List<ZoneParts> zoneParts = new();
    private PlayerView? player;

    public Vector3 PlayerPosition => player!.Transform.Position;
    public Camera? Camera { get; private set; }

    /// <summary>None while the game hides it: the player cannot steer then.</summary>
    public Joystick? Joystick { get; private set; }

    public NavSurface? Floor { get; private set; }
    public List<ZoneSighting> Zones { get; } = new();
    public List<RoomSighting> Rooms { get; } = new();
    public List<GhostView> Ghosts => seen.Ghosts;
    public int HelpersAtWork { get; private set; }
    public int Money { get; private set; }
    public int GhostsInStock { get; private set; }

    /// <summary>The tutorial arrow, when it is shown.</summary>
    public Transform? Arrow { get; private set; }

    /// <summary>The shop, when the screen has one.</summary>
    public ShopUIScreen? Shop { get; private set; }

    /// <summary>The Collect button of the welcome-back panel, while it is up.</summary>
    public UIButton? Collect { get; private set; }

    /// <summary>The Confirm button of the question before a move that cannot be undone, while it is up.</summary>
    public UIButton? Confirm { get; private set; }

    /// <summary>False when the scene holds no hotel (another scene, or one still loading): nothing is seen then.</summary>
    public bool Take(Scene scene)
    {
        if (seen.Look(scene)) FindZoneParts();
        Zones.Clear();
        Rooms.Clear();
        player = seen.Player;
        if (player is null || seen.Level is not { } level) return false;
        (Camera, Joystick, Floor, Shop, HelpersAtWork) = (Camera.FindMain(scene), seen.Joystick, seen.Floor, seen.Shop, seen.Helpers);
        Collect = seen.WelcomeBack?.ShownCollect;
        Confirm = seen.Confirmation?.ShownConfirm;
        foreach (var parts in zoneParts) Zones.Add(See(parts));
        foreach (var room in level.RoomViews) Rooms.Add(See(room));
        (Money, GhostsInStock) = seen.Counters is { } counters ? (Number(counters.MoneyCounter) ?? 0, Number(counters.GhostCounter) ?? 0) : (0, 0);
        var arrow = player.TutorArrow;
        Arrow = arrow is { IsAlive: true } && arrow.SceneObject.ActiveInHierarchy ? arrow.Transform : null;
        return true;
    }

    public ZoneSighting? ZoneOf(ZoneView view)
    {
        foreach (var zone in Zones)
            if (zone.View == view) return zone;
        return null;
    }

    public ZoneSighting? FirstZone(Func<ZoneSighting, bool> wanted)
    {
        foreach (var zone in Zones)
            if (wanted(zone)) return zone;
        return null;
    }

    public ZoneSighting? ZoneAt(Vector3 position)
    {
        foreach (var zone in Zones)
            if (zone.Position == position) return zone;
        return null;
    }

    public bool AnyZoneHolds(Vector3 point, float margin)
    {
        foreach (var zone in Zones)
            if (zone.Holds(point, margin)) return true;
        return false;
    }

    private void FindZoneParts()
    {
        zoneParts.Clear();
        foreach (var zone in seen.Zones)
        {
            UIText? caption = null;
            zone.SceneObject.GetComponentsInChildren(texts);
            foreach (var text in texts)
                if (text.GetComponent<CounterUIView>() is null) caption = text;
            zoneParts.Add(new ZoneParts(zone, zone.GetComponent<BoxCollider>(), zone.SceneObject.GetComponentInChildren<CounterUIView>(), caption));
        }
    }

    private static ZoneSighting See(ZoneParts parts)
    {
        var (zone, trigger, price, caption) = parts;
        float half = trigger is null ? 0.5f : MathF.Min(trigger.Size.X, trigger.Size.Z) / 2f;
        return new ZoneSighting(zone, zone.Transform.Position, half, zone.ZoneType, price is null ? null : Number(price), caption?.Text ?? "");
    }

    private RoomSighting See(RoomView room)
    {
        var volume = room.GetComponent<BoxCollider>();
        var at = room.Transform.Position + (volume?.Center ?? Vector3.Zero);
        var half = (volume?.Size ?? Vector3.One) / 2f;
        var min = new Vector2(at.X - half.X, at.Z - half.Z);
        var max = new Vector2(at.X + half.X, at.Z + half.Z);
        int ghosts = 0;
        foreach (var ghost in Ghosts)
        {
            var p = ghost.Transform.Position;
            if (p.X >= min.X && p.X <= max.X && p.Z >= min.Y && p.Z <= max.Y) ghosts++;
        }
        return new RoomSighting(room, min, max, volume?.IsTrigger ?? false, ghosts);
    }

    /// <param name="Caption">The last text on the zone that is not its price.</param>
    private readonly record struct ZoneParts(ZoneView Zone, BoxCollider? Trigger, CounterUIView? Price, UIText? Caption);

    // A hidden counter stands for nothing, as the game hides the counters at 0.
    // The number a counter settles on: a person waits the moment it takes to count there, the bot reads it at once.
    private static int? Number(CounterUIView counter) => counter.SceneObject.ActiveInHierarchy ? counter.Value : null;
}
