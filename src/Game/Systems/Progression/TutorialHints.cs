namespace MoonlightLodge.Game.Systems.Progression;

/// <summary>The mission lines the tutorial shows in place of a step's task while the step waits on something else.</summary>
/// <param name="OpenHotel">While the night's ghost is awaited by day: the hotel must be opened for it.</param>
/// <param name="LaterNight">After a night that brought no ghost.</param>
/// <param name="SavingUp">The last step while the money is short of the room's price ({0}): the night pays for it.</param>
/// <param name="SellFirst">The last step while the ghosts in stock would sell for the rest of the room's price ({0}).</param>
internal sealed record TutorialHints(string OpenHotel, string LaterNight, string SavingUp, string SellFirst);
