using MoonlightLodge.Game.Data;

namespace MoonlightLodge.TestKit;

/// <summary>The shipped tuning's first hotel, where every new game begins.</summary>
public static class FirstHotel
{
    private static readonly GameConfig Tuning = GameConfigLoader.Parse(File.ReadAllText(GameConfigLoader.DefaultPath), GameConfigLoader.DefaultPath);

    public static int RoomCount => Tuning.Hotels[0].Rooms.Length;

    /// <summary>What a room at <paramref name="state"/> of hotel <paramref name="hotel"/> earns a second; a closed one holds the first level's.</summary>
    public static int Income(RoomState state, int hotel = 1) => Tuning.Hotels[hotel - 1].RoomIncomeProgression[Math.Max(state - RoomState.LVL1, 0)];

    /// <summary>Where room <paramref name="index"/> stands in the plan.</summary>
    public static RoomPlace Room(int index) => Tuning.Hotels[0].Rooms[index];
}
