using System.Numerics;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>
/// The designers' data of the hotel scene, in one place: tag names, the measures every hotel is
/// built to (the floor plans come from the tuning, see <see cref="HotelPlan"/>), the lobby's zones
/// and which of them fire continuously, spawn points, the player's start and the camera framing. World axes: +x to the right of the entrance, +z from the
/// entrance up the corridor, +y up; the entrance is at the origin.
/// </summary>
public static class HotelLayout
{
    // Tags read by the trigger system.
    public const string PlayerTag = "Player";
    public const string ZoneTag = "Zone";
    public const string RoomTag = "Room";
    public const string DoorTag = "Door";
    public const string DamagerTag = "Damager";

    // Measures in world units.
    public const float CorridorHalfWidth = 2.5f;
    public const float RoomWidth = 6.5f;
    public const float RoomDepth = 5f;
    public const float LobbyDepth = 8f;
    public const float PorchDepth = 6f;
    public const float PorchHalfWidth = 4f;
    public const float EntranceHalfWidth = 1.5f;
    /// <summary>A doorway takes a body (0.7 across) with room to spare, so a walk at it from anywhere in front gets in.</summary>
    public const float DoorwayWidth = 2f;

    /// <summary>The doorway's middle along the corridor, from the room's middle towards the far end.</summary>
    public const float DoorwayMiddle = 0.7f;
    public const float WallThickness = 0.2f;

    /// <summary>Inner walls stay low, like a doll's house, so the camera sees into every room.</summary>
    public const float WallHeight = 1.2f;

    /// <summary>The walls between rows face the corridor camera, so they are lower still.</summary>
    public const float DividerHeight = 0.8f;
    public const float OuterWallHeight = 2.2f;

    /// <summary>Side length of the square trigger of every zone; the ring drawn on the floor is a little smaller.</summary>
    public const float ZoneSize = 1.8f;

    /// <summary>The lobby's zones. Selling repeats while the player stays; everything else fires once per visit.</summary>
    public static readonly LobbyZone OpenHotel =
        new(ZoneType.OPEN_HOTEL, new(-4f, 0f, 2.8f), IsContinuous: false, "Open hotel", GameIcons.Moon, "");
    public static readonly LobbyZone SellGhosts =
        new(ZoneType.SELL_GHOST, new(4f, 0f, 2.8f), IsContinuous: true, "Sell ghosts", GameIcons.Ghost, "");
    public static readonly LobbyZone BuyHelpers =
        new(ZoneType.BUY_HELPERS, new(-6.2f, 0f, 5.6f), IsContinuous: false, "Hire helpers", GameIcons.Helper, GameIcons.Coin);
    public static readonly LobbyZone UpHelpers =
        new(ZoneType.UP_HELPERS, new(6.2f, 0f, 5.6f), IsContinuous: false, "Upgrade helpers", GameIcons.Up, GameIcons.Ghost);

    /// <summary>
    /// Shown once every room is at level 3, between the two zones by the entrance, its label between
    /// their captions; far enough from the door that the entrance sign hides neither the ring nor the
    /// player on it, and just clear of the player's start.
    /// </summary>
    public static readonly LobbyZone NextHotel =
        new(ZoneType.NEXT_HOTEL, new(0f, 0f, 3.2f), IsContinuous: false, "Next hotel", GameIcons.Star, GameIcons.Coin);

    /// <summary>The last hotel's way on, where the others have theirs: back to the first hotel for a new season. It costs nothing.</summary>
    public static readonly LobbyZone NewSeason =
        new(ZoneType.NEW_SEASON, NextHotel.Position, IsContinuous: false, "New season", GameIcons.Star, "");

    /// <summary>How far a room's zone lies from the corridor's middle, towards the room; it sits beside the doorway.</summary>
    public const float RoomZoneOffset = 1.25f;

    /// <summary>A room's zone never fires continuously: once bought, the same zone sells the upgrade.</summary>
    public const bool RoomZoneIsContinuous = false;

    /// <summary>Visitors appear outside the entrance; the night's code draws their x between -2 and 2 itself.</summary>
    public static readonly Vector3 VisitorsSpawnPoint = new(0f, 0f, -4f);

    public static readonly Vector3 PlayerStart = new(0f, 0f, 4.6f);

    /// <summary>
    /// The tutorial arrow belongs to a point this high in the player's character: it hovers a
    /// unit above that point, over the head, where the camera behind the player sees it.
    /// </summary>
    public const float ArrowAnchorHeight = 1.1f;

    // Camera framing: the centre camera looks up the corridor over the player's shoulder from
    // behind and above; a side camera looks across the corridor into the room being entered.
    public static readonly Vector3 CenterCameraOffset = new(0f, 12.5f, -8.5f);
    public static readonly Vector3 CenterLookOffset = new(0f, 0.5f, 2.4f);
    public const float CenterFieldOfView = 50f;
    public static readonly Vector3 SideCameraOffset = new(5.5f, 8.5f, -4.5f);
    public static readonly Vector3 SideLookOffset = new(-1.8f, 0.2f, 0.6f);
    public const float SideFieldOfView = 50f;

    /// <summary>The screen the views were framed for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);
}
