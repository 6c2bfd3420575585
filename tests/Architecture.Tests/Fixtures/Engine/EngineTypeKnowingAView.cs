using MoonlightLodge.Architecture.Tests.Fixtures.Game.Views;

namespace MoonlightLodge.Architecture.Tests.Fixtures.Engine;

/// <summary>Breaks the engine's rule: it knows a game type.</summary>
public sealed class EngineTypeKnowingAView
{
    public ViewCallingASystem? View { get; set; }
}
