namespace MoonlightLodge.App.Tests;

/// <summary>A theory over the published native program; skipped as <see cref="NativeFactAttribute"/> is.</summary>
public sealed class NativeTheoryAttribute : TheoryAttribute
{
    public NativeTheoryAttribute() => Skip = NativeFactAttribute.SkipReason(window: false);
}
