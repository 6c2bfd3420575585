namespace MoonlightLodge.Game.Data;

/// <summary>What the tutorial's arrow points at during a step.</summary>
public enum TutorTarget
{
    FirstRoomZone,
    FirstRoom,
    OpenHotelZone,
    ShopZone,
    SecondRoomZone,
}
