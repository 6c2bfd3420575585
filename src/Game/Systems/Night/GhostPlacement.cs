using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Systems.Hotel;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>The one way a ghost enters a room, whether it appears there or is put back from stored progress.</summary>
internal static class GhostPlacement
{
    /// <summary>
    /// Creates a ghost of a kind the hotel has at the point, with the kind's health made stronger by
    /// the hotel's and the season's, opens the room's door with its glow and registers the ghost in the room.
    /// </summary>
    public static GhostView Place(Scene scene, GameConfig config, PlayerData player, GameData game, RoomView roomView, Transform point)
    {
        int kind = PickKind(config, player.HotelNumber, scene.Services.Random);
        var ghost = scene.Instantiate(config.GhostPrefabs[kind], point.Position, Quaternion.Identity);
        ghost.Transform.Rotation = point.Rotation;
        var ghostView = ghost.GetComponent<GhostView>()!;
        float health = config.GhostKinds[kind].Health * HotelLine.Current(config, player).GhostHealthPercent / 100f
            * SeasonReward.GhostHealthPercent(player.Season, config.Seasons) / 100f;
        ghostView.MaxHP = health;
        ghostView.HP = health;
        roomView.OpenDoorWithGlow();
        game.Ghosts.Add(ghostView, roomView);
        return ghostView;
    }

    // A hotel with only the first kind draws nothing, so its runs repeat as they did before there were more.
    internal static int PickKind(GameConfig config, int hotelNumber, IRandomSource random)
    {
        var kinds = config.GhostKinds;
        bool more = false;
        for (int i = 1; i < kinds.Length; i++) more |= kinds[i].FromHotel <= hotelNumber;
        if (!more) return 0;

        int roll = random.Range(0, 100), upTo = 0;
        for (int i = 1; i < kinds.Length; i++)
        {
            if (kinds[i].FromHotel > hotelNumber) continue;
            upTo += kinds[i].SpawnChance;
            if (roll < upTo) return i;
        }
        return 0;
    }
}
