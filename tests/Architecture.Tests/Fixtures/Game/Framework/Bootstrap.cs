namespace MoonlightLodge.Architecture.Tests.Fixtures.Game.Framework;

/// <summary>Stands for the run's root.</summary>
public sealed class Bootstrap
{
    public static Bootstrap? Instance { get; set; }
}
