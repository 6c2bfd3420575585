using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>One look of a walking character: clothes, skin and what it wears on its head.</summary>
internal readonly record struct CharacterLook(Rgba Clothes, Rgba Skin, HatKind Hat, Rgba HatColor);
