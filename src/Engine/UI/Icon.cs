namespace MoonlightLodge.Engine;

/// <summary>A picture made of flat shapes, drawn in order (later ones on top) in a square fitted into the image.</summary>
public sealed class Icon
{
    private readonly FlatShape[] shapes;

    public Icon(params ReadOnlySpan<FlatShape> shapes) => this.shapes = shapes.ToArray();

    public ReadOnlySpan<FlatShape> Shapes => shapes;
}
