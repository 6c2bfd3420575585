using MoonlightLodge.Game.Data;

namespace MoonlightLodge.TestKit;

/// <summary>
/// Small tunings a test builds for itself, so that it holds whatever hotels and ghosts the shipped
/// file lists: a line of hotels, each the first one's plan and economy under its own name and price
/// and in one of the file's looks,
/// haunted by a sheet ghost and, from the second hotel on, by a wraith in a quarter of the hauntings.
/// </summary>
public static class TestTuning
{
    public const float GhostHealth = 60f;
    public const float WraithHealth = 150f;

    /// <summary>A plain sheet ghost's look, for a ghost built without a tuning.</summary>
    public static GhostLook SheetLook() => new() { Body = GhostBody.SHEET, Colours = ["#EAF2FF"], Opacity = 0.88f, Eyes = "#1A1A2E", HealthBarHeight = 1.65f };

    public static GhostLook WraithLook() => new() { Body = GhostBody.WRAITH, Colours = ["#3B2A52"], Opacity = 0.92f, Eyes = "#FF4D5E", HealthBarHeight = 2.05f };

    /// <summary>A line of <paramref name="hotels"/> hotels, each stronger by half its first's ghosts and 1,000 dearer than the one before.</summary>
    public static Action<GameConfig> Line(int hotels) => config =>
    {
        var first = config.Hotels[0];
        config.Hotels = Enumerable.Range(0, hotels).Select(i => new HotelTuning
        {
            Name = $"Hotel {i + 1}",
            Price = i * 1000,
            Look = config.Hotels[i % config.Hotels.Length].Look,
            Corridors = first.Corridors,
            Rooms = first.Rooms,
            GhostHealthPercent = 100 + 50 * i,
            RoomIncomeProgression = first.RoomIncomeProgression,
            UpRoomCostProgression = first.UpRoomCostProgression,
            BuyRoomCostProgression = first.BuyRoomCostProgression,
        }).ToArray();
        config.GhostKinds =
        [
            new GhostKind { Name = "Ghost", Look = SheetLook(), Health = GhostHealth, FromHotel = 1 },
            new GhostKind { Name = "Wraith", Look = WraithLook(), Health = WraithHealth, FromHotel = 2, SpawnChance = 25 },
        ];
    };
}
