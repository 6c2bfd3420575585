namespace MoonlightLodge.Soak;

/// <summary>A frame after which the game's books were wrong, in which night, and how.</summary>
internal sealed record InvariantFailure(long Frame, int Night, string Problem);
