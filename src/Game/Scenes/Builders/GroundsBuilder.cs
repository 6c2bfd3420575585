using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The night outside: lawn, the fenced porch before the entrance where guests arrive, lamps and trees.</summary>
internal static class GroundsBuilder
{
    /// <summary>
    /// X is the world x and Y the world z; Build puts the height between them.
    /// </summary>
    private static readonly Vector2[] Trees =
    [
        new(-7f, -3.5f), new(7.5f, -4f), new(-12.5f, 4f), new(12.5f, 9f), new(-12f, 16f), new(12f, 22f), new(-11.5f, 27f),
    ];

    public static void Build(Scene scene, HotelPlan plan)
    {
        var grounds = scene.CreateObject("Grounds");
        // The first hotel's lawn and trees were laid out around a hotel one corridor wide; a wider one pushes them out.
        float widening = plan.HalfWidth - HotelPlan.CorridorSpacing / 2f;
        Lawn(grounds, plan, widening);

        float depth = HotelLayout.PorchDepth, half = HotelLayout.PorchHalfWidth;
        Parts.Floor(grounds, "Porch", new(0f, 0f, -depth / 2f), 2f * half, depth, HotelPalette.Path, 0.004f);
        Parts.Wall(grounds, "Fence", new(-half, 0f, -depth / 2f), new(0.15f, 0.6f, depth), HotelPalette.Fence);
        Parts.Wall(grounds, "Fence", new(half, 0f, -depth / 2f), new(0.15f, 0.6f, depth), HotelPalette.Fence);
        Parts.Wall(grounds, "Fence", new(0f, 0f, -depth), new(2f * half, 0.6f, 0.15f), HotelPalette.Fence);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var post = new Vector3(side * (half - 0.4f), 0f, -1.2f);
            Parts.Shape(grounds, "Lamp post", ShapeKind.Cylinder, post + new Vector3(0f, 1f, 0f), new(0.12f, 2f, 0.12f), HotelPalette.LampStem);
            Parts.Shape(grounds, "Lamp", ShapeKind.Sphere, post + new Vector3(0f, 2.1f, 0f), new(0.35f, 0.35f, 0.35f), HotelPalette.LampShade);
            Parts.Effect(grounds, "Lamp glow", post + new Vector3(0f, 2.1f, 0f), ParticleKind.Halo, HotelPalette.LampGlow, 1.4f);
        }
        foreach (var at in Trees)
        {
            var foot = new Vector3(at.X + MathF.Sign(at.X) * widening, 0f, at.Y);
            Parts.Shape(grounds, "Trunk", ShapeKind.Cylinder, foot + new Vector3(0f, 0.7f, 0f), new(0.35f, 1.4f, 0.35f), HotelPalette.Trunk);
            Parts.Shape(grounds, "Crown", ShapeKind.Sphere, foot + new Vector3(0f, 2.1f, 0f), new(2f, 2.2f, 2f), plan.Style.Tree);
        }
        Parts.MarkFixed(grounds);
    }

    // Around the hotel rather than under it: the hotel's floor hides that part anyway, and a
    // software rasteriser would still test every pixel of it.
    private static void Lawn(SceneObject grounds, HotelPlan plan, float widening)
    {
        const float before = 24f, beyond = 16f;
        float halfSide = 35f + widening;
        float far = plan.FarEnd, half = plan.HalfWidth;
        float length = far + before + beyond, middle = (far + beyond - before) / 2f, sideWidth = halfSide - half;
        var grass = plan.Style.Grass;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Parts.Floor(grounds, "Lawn", new(side * (half + sideWidth / 2f), 0f, middle), sideWidth, length, grass, -0.01f);
        Parts.Floor(grounds, "Lawn", new(0f, 0f, -before / 2f), 2f * half, before, grass, -0.01f);
        Parts.Floor(grounds, "Lawn", new(0f, 0f, far + beyond / 2f), 2f * half, beyond, grass, -0.01f);
        // Behind a corridor shorter than the longest, up to the far end.
        for (int c = 0; c < plan.Corridors; c++)
        {
            float end = HotelLayout.LobbyDepth + HotelLayout.RoomDepth * plan.RowsIn(c);
            if (end < far) Parts.Floor(grounds, "Lawn", new(plan.CorridorX(c), 0f, (end + far) / 2f), HotelPlan.CorridorSpacing, far - end, grass, -0.01f);
        }
    }
}
