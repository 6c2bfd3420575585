/*
 * Holds a single test on a constant, which passes whenever the project builds and the runner finds
 * it.
 */
using MoonlightLodge.Engine;

namespace MoonlightLodge.Engine.Tests;

public class SceneLifecycleTests
{
    [Fact]
    public void Placeholder_builds() => Assert.True(true);
}
