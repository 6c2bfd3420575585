using MoonlightLodge.Architecture.Tests.Fixtures.Game.Scenes.Templates;

namespace MoonlightLodge.Architecture.Tests.Fixtures.Game.Scenes;

/// <summary>Keeps the templates' rule: the scene may use its templates.</summary>
public sealed class SceneUsingATemplate
{
    public StandInTemplate? Template { get; set; }
}
