using MoonlightLodge.Architecture.Tests.Fixtures.Game.Scenes.Templates;

namespace MoonlightLodge.Architecture.Tests.Fixtures.Game.Data;

/// <summary>Breaks the templates' rule: a record outside the scene uses a template.</summary>
public sealed class RecordBuiltFromATemplate
{
    public StandInTemplate? Template { get; set; }
}
