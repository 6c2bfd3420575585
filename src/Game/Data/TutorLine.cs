namespace MoonlightLodge.Game.Data;

/// <summary>What the mission line says during a tutorial step.</summary>
public enum TutorLine
{
    /// <summary>The step's task.</summary>
    Task,
    /// <summary>The task, or by day with no ghost about a hint to open the hotel, as the ghost comes at night.</summary>
    TaskOrOpenHotel,
    /// <summary>The task once the money covers the price, else where the missing coins come from.</summary>
    TaskOrCoinSource,
}
