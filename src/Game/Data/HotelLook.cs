namespace MoonlightLodge.Game.Data;

/// <summary>The look a hotel is built in: its colours and its furniture.</summary>
public enum HotelLook
{
    LODGE = 0,
    MANOR = 1,
    CASTLE = 2,
}
