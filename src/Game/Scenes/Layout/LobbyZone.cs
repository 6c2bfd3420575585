using System.Numerics;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>One of the lobby's zones: what it does, where it lies and how it is labelled.</summary>
/// <param name="PriceIcon">Sprite beside the price, or empty when the zone shows no price.</param>
public readonly record struct LobbyZone(
    ZoneType Type, Vector3 Position, bool IsContinuous, string Caption, string Icon, string PriceIcon);
