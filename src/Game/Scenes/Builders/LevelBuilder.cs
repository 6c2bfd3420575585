/*
 * Assembles a hotel's level under one object and returns the LevelView through which its parts are
 * reached. Build sizes the walking surface from the plan, has LobbyBuilder and RoomBuilder add the
 * shell and rooms, then places zones and spawn points itself. The view is attached last, when the
 * zones, spawn points and door animator it refers to exist.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// Builds the level of one hotel's plan: the walkable surface over the whole floor, the shell with
/// the lobby and the entrance, the rooms in index order, the lobby's special zones and the spawn points.
/// </summary>
internal static class LevelBuilder
{
    public static LevelView Build(Scene scene, HotelPlan plan)
    {
        var level = scene.CreateObject("Level");
        // The floor runs in z from -PorchDepth to FarEnd. With a porch of 6 and a far end of 30,
        // depth is 36 and the centre lies at z 12; the extra 1 in the size makes the surface span
        // -6.5 to 30.5, half a unit past each end.
        float depth = plan.FarEnd + HotelLayout.PorchDepth;
        level.AddComponent<NavSurface>(n =>
        {
            n.Center = new Vector3(0f, 0f, (plan.FarEnd - HotelLayout.PorchDepth) / 2f);
            n.Size = new Vector3(2f * plan.HalfWidth + 1f, 3f, depth + 1f);
            n.CellSize = 0.25f;
            n.AgentRadius = 0.3f;
        });

        var doors = LobbyBuilder.Build(level, plan);
        for (int i = 0; i < plan.RoomCount; i++)
        {
            // Rows count from 0 and are compared with the room's own corridor, so corridors of
            // unequal length each get a last row: with 3 rows it is row 2.
            RoomBuilder.Build(level, i, plan.Rooms[i], plan.Style, isLastRow: plan.Rooms[i].Row == plan.RowsIn(plan.RoomCorridors[i]) - 1);
        }

        var openHotel = Zone(level, "Open hotel zone", HotelLayout.OpenHotel);
        var shop = Zone(level, "Sell ghosts zone", HotelLayout.SellGhosts);
        var buyHelpers = Zone(level, "Hire helpers zone", HotelLayout.BuyHelpers);
        var upHelpers = Zone(level, "Upgrade helpers zone", HotelLayout.UpHelpers);
        var nextHotel = Zone(level, "Next hotel zone", HotelLayout.NextHotel);
        // This zone and the new season zone start inactive, unlike the other four; the view still
        // holds both, so they can be switched on through it.
        nextHotel.SceneObject.SetActive(false);
        var newSeason = Zone(level, "New season zone", HotelLayout.NewSeason);
        newSeason.SceneObject.SetActive(false);
        var visitors = Parts.Child(level, "Visitors spawn point", HotelLayout.VisitorsSpawnPoint);
        // The helpers' point comes from the plan, as it varies with the hotel, while the visitors'
        // point is a fixed one of the layout.
        var helpers = Parts.Child(level, "Helpers spawn point", plan.HelpersSpawnPoint, Angles.Yaw(90f));

        return level.AddComponent<LevelView>(l =>
        {
            l.OpenHotelZone = openHotel;
            l.ShopZone = shop;
            l.BuyHelpersZone = buyHelpers;
            l.UpHelpersZone = upHelpers;
            l.NextHotelZone = nextHotel;
            l.NewSeasonZone = newSeason;
            l.HotelNumber = plan.Number;
            l.VisitorsSpawnPoint = visitors.Transform;
            l.HelpersSpawnPoint = helpers.Transform;
            l.Doors = doors;
        });
    }

    private static ZoneView Zone(SceneObject level, string name, LobbyZone zone) =>
        ZoneBuilder.Build(level, name, zone.Position, zone.Type, zone.IsContinuous, zone.Caption, zone.Icon, zone.PriceIcon);
}
