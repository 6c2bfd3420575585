using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Signals;

/// <summary>The player stood in a zone until it fired.</summary>
public sealed class ZoneActivatedSignal : Signal<ZoneType>
{
}
