using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>The hotel as a whole: its rooms in index order, the special zones, spawn points and entrance doors.</summary>
public class LevelView : Component
{
    /// <summary>The room views under the level, in hierarchy order; their index is the room's index.</summary>
    public RoomView[] RoomViews = [];
    public ZoneView OpenHotelZone = null!;
    public ZoneView BuyHelpersZone = null!;
    public ZoneView UpHelpersZone = null!;
    public ZoneView ShopZone = null!;

    /// <summary>Shown once every room is at level 3, in every hotel but the last.</summary>
    public ZoneView NextHotelZone = null!;
    public ZoneView NewSeasonZone = null!;

    /// <summary>Which hotel of the line this level was built for, from 1.</summary>
    public int HotelNumber = 1;
    public Transform VisitorsSpawnPoint = null!;
    public Transform HelpersSpawnPoint = null!;

    /// <summary>The entrance doors, states "Open" and "Close".</summary>
    public Animator Doors = null!;

    internal NavSurface? surface;

    protected override void Awake()
    {
        RoomViews = SceneObject.GetComponentsInChildren<RoomView>().ToArray();
        surface = GetComponent<NavSurface>();
    }

    /// <summary>Rebuilds the walkable surface of the level.</summary>
    public void Bake() => surface?.Bake();
}
