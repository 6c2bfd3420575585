namespace MoonlightLodge.Architecture.Tests.Fixtures.Game.Scenes.Templates;

/// <summary>Stands for an object template of the scene.</summary>
public sealed class StandInTemplate;
