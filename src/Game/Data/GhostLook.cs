namespace MoonlightLodge.Game.Data;

/// <summary>
/// How a kind of ghost is drawn: its body, the colours its ghosts come in (each written #RRGGBB,
/// all at one opacity), the eyes' colour, which of the colours wear horns and in what colour, and
/// how high above the floor its health bar floats.
/// </summary>
public sealed class GhostLook
{
    public GhostBody Body;
    public string[] Colours = [];
    public float Opacity;
    public string Eyes = "";
    public int[] HornedColours = [];
    public string Horns = "";
    public float HealthBarHeight;
}
