namespace MoonlightLodge.App.Tests;

/// <summary>
/// The tests that open the real window share one virtual display, and two windows starting on it
/// at once were seen to crash one of them; the tests of this collection run one after the other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
