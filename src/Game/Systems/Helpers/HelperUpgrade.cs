using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Systems.Helpers;

/// <summary>An upgrade on offer: the statistic it raises, the level it reaches, its price in ghosts and the value it gives.</summary>
internal readonly record struct HelperUpgrade(UpType Type, int Level, int Price, int Value);
