namespace MoonlightLodge.Architecture.Tests.Fixtures.Game.Systems;

/// <summary>Stands for a game system.</summary>
public sealed class StandInSystem;
