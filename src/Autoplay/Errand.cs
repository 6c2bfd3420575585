using System.Numerics;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay;

/// <summary>What the bot is about now: where it walks, how close is close enough, and the zone or room it is for.</summary>
internal sealed record Errand(ErrandKind Kind, Vector3 Goal, float Radius, ZoneView? Zone = null, RoomView? Room = null);
