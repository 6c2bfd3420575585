using System.Numerics;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>
/// One hotel's floor plan, laid out from its tuning: the corridors stand side by side, each with
/// its rooms on both sides, centred on the entrance; the lobby spans them all.
/// </summary>
public sealed class HotelPlan
{
    /// <summary>A corridor with a room on each side.</summary>
    public const float CorridorSpacing = 2f * (HotelLayout.CorridorHalfWidth + HotelLayout.RoomWidth);

    private readonly int[] rows;

    public HotelPlan(HotelTuning hotel, int number)
    {
        Number = number;
        Name = hotel.Name;
        Style = HotelStyles.Of(hotel.Look);
        Corridors = hotel.Corridors;
        rows = new int[Corridors];
        foreach (var room in hotel.Rooms) rows[room.Corridor] = Math.Max(rows[room.Corridor], room.Row + 1);
        Rooms = hotel.Rooms.Select(r => new RoomSlot(r.Side, r.Row, CorridorX(r.Corridor))).ToArray();
        RoomCorridors = hotel.Rooms.Select(r => r.Corridor).ToArray();
    }

    public int Number { get; }
    public string Name { get; }
    public HotelStyle Style { get; }
    public int Corridors { get; }

    /// <summary>The rooms in index order: the order they are sold in.</summary>
    public RoomSlot[] Rooms { get; }

    /// <summary>The corridor of each room, in index order.</summary>
    public int[] RoomCorridors { get; }

    public int RoomCount => Rooms.Length;
    public int RowsIn(int corridor) => rows[corridor];
    public int RowCount => rows.Max();

    public float CorridorX(int corridor) => (corridor - (Corridors - 1) / 2f) * CorridorSpacing;

    public float HalfWidth => Corridors * CorridorSpacing / 2f;
    public float FarEnd => HotelLayout.LobbyDepth + HotelLayout.RoomDepth * RowCount;

    /// <summary>Helpers come in and leave by the staff door in the lobby's west wall, beside their zone.</summary>
    public Vector3 HelpersSpawnPoint => new(-HalfWidth + 1f, 0f, 7.2f);
}
