using MoonlightLodge.Engine;

namespace MoonlightLodge.Game;

// Placeholder until the hotel views are built.
public class LevelView : Component
{
}
