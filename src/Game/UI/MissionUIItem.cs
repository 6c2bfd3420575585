using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.UI;

/// <summary>Marks the object of the mission panel.</summary>
public sealed class MissionUIItem : Component
{
}
