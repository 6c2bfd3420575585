using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Books;

/// <summary>
/// The game's invariants, checked after a frame: each room's ghost count is the number of ghosts
/// registered in it; the haunted rooms are those with ghosts, none of them earns, and only bought
/// rooms earn or are haunted; every attack is made from the room its damager stands in; money and ghosts never go below 0; and the scene does not grow
/// without bound (whatever dies is destroyed). The referee of autoplayed runs,
/// not part of the bot: it reads the game's records, which the bot never does. A check allocates
/// nothing while the books are right, so that it does not blur a long run's memory figures.
/// </summary>
public sealed class GameBooks
{
    // What comes and goes on top of the hotel as built: for each room its guest and two ghosts with
    // their bars (about a hundred objects), then the largest group of helpers and room to spare; a
    // late season's castle, its ghosts slow to fall, holds a thousand at once. What is left behind
    // piles up past it.
    private const int ComingAndGoingPerRoom = 120;
    private const int ComingAndGoingBesideTheRooms = 600;

    private readonly Scene scene;
    private readonly Bootstrap root;
    private readonly int built;

    /// <param name="scene">A hotel scene that has played its first frame.</param>
    public GameBooks(Scene scene)
    {
        this.scene = scene;
        root = scene.FindFirst<Bootstrap>() ?? throw new ArgumentException("The scene has no game in it.", nameof(scene));
        built = Count(scene);
    }

    /// <summary>What is wrong with the books now, or null when they are right.</summary>
    public string? Problem()
    {
        if (root.GameData is not { } game || root.PlayerData is not { } player) return null;
        return Ghosts(game) ?? Earning(game) ?? Attacks(game) ?? Purse(player) ?? Growth(game);
    }

    // The room records count the ghosts the registry holds, room by room, and none is registered elsewhere.
    private static string? Ghosts(GameData game)
    {
        int counted = 0;
        foreach (var (view, room) in game.Rooms)
        {
            int registered = 0;
            foreach (var ghostRoom in game.Ghosts.Values)
                if (ghostRoom == view) registered++;
            if (room.GhostCount != registered) return $"{view.Name} counts {room.GhostCount} ghosts, {registered} are registered";
            counted += registered;
        }
        if (counted != game.Ghosts.Count) return $"{game.Ghosts.Count - counted} ghosts are registered in no room of the hotel";
        return null;
    }

    // The haunted rooms are exactly those with ghosts; no room both earns and is haunted; only a bought room does either.
    private static string? Earning(GameData game)
    {
        foreach (var (view, room) in game.Rooms)
        {
            bool haunted = game.NonIncomeRooms.Contains(view);
            if (haunted != room.GhostCount > 0) return $"{view.Name} has {room.GhostCount} ghosts but is {(haunted ? "" : "not ")}haunted";
            bool earning = game.IncomeRooms.Contains(view);
            if (earning && haunted) return $"{view.Name} both earns and is haunted";
            if ((earning || haunted) && room.State < RoomState.LVL1) return $"{view.Name} is {room.State} but {(earning ? "earns" : "is haunted")}";
        }
        if (game.IncomeRooms.Count + game.NonIncomeRooms.Count > game.Rooms.Count) return "a room earns or is haunted that is no room of the hotel";
        return null;
    }

    // An attack is made from the room its damager stands in: leaving the room ends it.
    private static string? Attacks(GameData game)
    {
        foreach (var (damager, attack) in game.DamagersAttacks)
        {
            if (!game.DamagersRooms.TryGetValue(damager, out var room) || room != attack.RoomView)
                return $"{damager.Name} attacks in {attack.RoomView.Name} but stands in {room?.Name ?? "no room"}";
        }
        return null;
    }

    private static string? Purse(PlayerData player) =>
        player.Money < 0 || player.Ghosts < 0 ? $"money {player.Money}, ghosts {player.Ghosts}" : null;

    private string? Growth(GameData game)
    {
        int objects = Count(scene);
        int most = ComingAndGoingPerRoom * game.Rooms.Count + ComingAndGoingBesideTheRooms;
        return objects > built + most ? $"{objects} scene objects, {built} at the start" : null;
    }

    private static int Count(Scene scene)
    {
        int count = 0;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) count += Count(roots[i].Transform);
        return count;
    }

    private static int Count(Transform t)
    {
        int count = 1;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) count += Count(children[i]);
        return count;
    }
}
