namespace MoonlightLodge.Balance;

/// <summary>The economy of one game at one moment of game time.</summary>
internal readonly record struct GameSample(double Seconds, int Money, int RoomsBought, int RoomUpgrades);
