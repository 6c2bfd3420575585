using System.Numerics;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay;

/// <summary>What the bot is about now: where it walks, how close is close enough, and the zone or room it is for.</summary>
/// <remarks>A value, chosen afresh every frame without allocating; errands alike are equal, so an unchanged choice does not end a visit.</remarks>
internal readonly record struct Errand(ErrandKind Kind, Vector3 Goal, float Radius, ZoneView? Zone = null, RoomView? Room = null);
