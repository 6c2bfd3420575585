namespace MoonlightLodge.Game.Data;

/// <summary>
/// One hotel of the line: its name, the money that opens it from the hotel before (0 for the
/// first, where a new game begins), its floor plan, look, room economy and ghost strength.
/// </summary>
public sealed class HotelTuning
{
    public string Name = "";
    public int Price;
    public HotelLook Look = new();
    public int Corridors;
    public RoomPlace[] Rooms = [];
    public int GhostHealthPercent;
    public int[] RoomIncomeProgression = [];
    public int[] UpRoomCostProgression = [];
    public int[] BuyRoomCostProgression = [];
}
