using MoonlightLodge.Architecture.Tests.Fixtures.Game.Systems;

namespace MoonlightLodge.Architecture.Tests.Fixtures.Game.Views;

/// <summary>Breaks the views' rule: it reaches a system.</summary>
public sealed class ViewCallingASystem
{
    public StandInSystem? System { get; set; }
}
