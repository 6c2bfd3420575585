using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Autoplay;

/// <summary>
/// A player that plays by itself, as a sensible person would: it looks at the scene the way the
/// screen shows it and answers only through the joystick and the on-screen buttons, never
/// touching the game's records or systems. Call <see cref="Play"/> once per frame, before the
/// frame is stepped, as the window feeds its input.
/// </summary>
public sealed class AutoplayBot
{
    private const float AfterFiring = 1.5f;

    private readonly Sight sight = new();
    private readonly Memory memory = new();
    private Walker walker = new();
    private readonly ZoneVisit visit = new();
    private ShopVisit shop = new();
    private Clicker clicker = new();
    private readonly Planner planner;
    private Errand? errand;
    private Scene? hotel;

    public AutoplayBot() => planner = new Planner(memory);

    public void Play(Scene scene)
    {
        // No stick on the screen (the game is showing something): wait.
        if (!sight.Take(scene) || sight.Joystick is not { } stick) return;
        float now = scene.Time;
        if (scene != hotel) MovedIn(scene);
        // A panel over the still game is answered first. The bot only ever takes a way on it meant
        // to take (the arrow's), so it says yes to the question.
        if ((sight.Collect ?? sight.Confirm) is { } answer)
        {
            stick.Direction = Vector2.Zero;
            clicker.Click(scene, answer);
            return;
        }
        memory.Home ??= sight.PlayerPosition;
        memory.Watch(sight, selling: errand?.Zone is { ZoneType: ZoneType.SELL_GHOST });
        if (shop.Go(scene, sight, clicker))
        {
            stick.Direction = Vector2.Zero;
            return;
        }

        bool ghostsWanted = GhostsWanted(sight);
        var chosen = planner.Choose(sight, errand, visit, ghostsWanted, now);
        if (chosen != errand) visit.End();
        if (chosen is { Kind: ErrandKind.Zone, Zone: { } zone } && sight.ZoneOf(zone) is { } seen && visit.Watch(sight, seen, now))
        {
            memory.Rest(zone, now + AfterFiring);
            visit.End();
            chosen = planner.Choose(sight, null, visit, ghostsWanted, now);
        }
        errand = chosen;
        stick.Direction = walker.Towards(sight, chosen.Goal, chosen.Radius, now);
    }

    // A new hotel is a new floor with a clock of its own: what was known of the old one's zones, ways
    // and buttons is dropped, and nothing of the old scene is held on to.
    private void MovedIn(Scene scene)
    {
        hotel = scene;
        errand = null;
        visit.End();
        memory.MovedIn();
        walker = new Walker();
        shop = new ShopVisit();
        clicker = new Clicker();
    }

    /// <summary>Lets go of the stick, as a thumb lifted off it; a person's drag holding it keeps it.</summary>
    public static void LetGo(Scene scene)
    {
        if (scene.FindFirst<Joystick>() is { Held: false } stick) stick.Direction = Vector2.Zero;
    }

    // Upgrades are bought with ghosts while the shop or the upgrade zone still offers one.
    private bool GhostsWanted(Sight sight) =>
        shop.DamageWanted(sight) || sight.FirstZone(z => z.Type == ZoneType.UP_HELPERS && z.Price is not null) is not null;
}
