namespace MoonlightLodge.Game.Data;

/// <summary>What stands in the corners of a lobby.</summary>
public enum LobbyDecor
{
    Palms,
    Lanterns,
    Armour,
}
