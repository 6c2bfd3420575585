namespace MoonlightLodge.Engine;

/// <summary>The shape of a tween's progress over its duration; <see cref="OutQuad"/> unless a tween sets another.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
}
