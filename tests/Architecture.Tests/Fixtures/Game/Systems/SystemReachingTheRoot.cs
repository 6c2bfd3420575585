using MoonlightLodge.Architecture.Tests.Fixtures.Game.Framework;

namespace MoonlightLodge.Architecture.Tests.Fixtures.Game.Systems;

/// <summary>Breaks the systems' rule: it finds the root instead of using the run it is handed.</summary>
public sealed class SystemReachingTheRoot
{
    public bool Started => Bootstrap.Instance is not null;
}
