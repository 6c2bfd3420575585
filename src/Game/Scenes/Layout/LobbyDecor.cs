namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>What stands in the corners of a lobby.</summary>
public enum LobbyDecor
{
    Palms,
    Lanterns,
    Armour,
}
