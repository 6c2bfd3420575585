namespace MoonlightLodge.Game.Framework;

/// <summary>A save file that cannot be taken, and why, in words for the player.</summary>
public sealed class SaveFileException(string message) : Exception(message);
