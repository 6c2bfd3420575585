using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>
/// The game's icons, as flat shapes in a unit square (y down) drawn in the image's colour and
/// shades of it. Every scene that shows them registers them while it is built.
/// </summary>
internal static class GameIcons
{
    /// <summary>
    /// Screens ask for an icon by these keys. A new icon needs a key here, a field with its shapes
    /// and a line in Register.
    /// </summary>
    public const string Coin = "coin";
    public const string Ghost = "ghost";
    public const string Moon = "moon";
    public const string Bed = "bed";
    public const string Up = "up";
    public const string Helper = "helper";
    public const string Star = "star";
    public const string Gear = "gear";
    public const string HapticOn = "haptic-on";
    public const string HapticOff = "haptic-off";
    public const string SoundOn = "sound-on";
    public const string SoundOff = "sound-off";

    /// <summary>
    /// Must stay above the icons: static fields are initialised in the order they are written, and
    /// an icon built earlier would see (0, 0) as the middle.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// The dark disc of radius 0.48 shows as a rim 0.1 wide around the brighter one of 0.38; the
    /// dark bar goes on last.
    /// </summary>
    private static readonly Icon CoinIcon = new(
        FlatShape.Circle(Middle, 0.48f).Shaded(0.7f),
        FlatShape.Circle(Middle, 0.38f),
        FlatShape.Rectangle(new(0.44f, 0.28f), new(0.56f, 0.72f), 0.05f).Shaded(0.7f));

    /// <summary>
    /// Head, sheet and hem share the same sides: the head spans 0.5 ± 0.32, or 0.18 to 0.82, and
    /// the three hem circles, centred at 0.287, 0.5 and 0.713 with radius 0.107, fill exactly that
    /// width. The eyes come last, or the head would hide them.
    /// </summary>
    private static readonly Icon GhostIcon = new(
        FlatShape.Circle(new(0.5f, 0.42f), 0.32f),
        FlatShape.Rectangle(new(0.18f, 0.42f), new(0.82f, 0.8f)),
        Hem(0), Hem(1), Hem(2),
        FlatShape.Circle(new(0.39f, 0.42f), 0.06f).Shaded(0.15f),
        FlatShape.Circle(new(0.61f, 0.42f), 0.06f).Shaded(0.15f));

    private static readonly Icon MoonIcon = new(Crescent());

    private static readonly Icon BedIcon = new(
        FlatShape.Rectangle(new(0.08f, 0.25f), new(0.2f, 0.85f)).Shaded(0.75f),
        FlatShape.Rectangle(new(0.2f, 0.52f), new(0.92f, 0.74f)),
        FlatShape.Rectangle(new(0.84f, 0.74f), new(0.92f, 0.85f)).Shaded(0.75f),
        FlatShape.Rectangle(new(0.24f, 0.4f), new(0.46f, 0.52f), 0.05f).Whitened(0.5f));

    /// <summary>
    /// The stem starts at 0.49, just above the arrowhead's base at 0.5, so that no seam shows
    /// between them.
    /// </summary>
    private static readonly Icon UpIcon = new(
        FlatShape.Polygon(new(0.5f, 0.08f), new(0.88f, 0.5f), new(0.12f, 0.5f)),
        FlatShape.Rectangle(new(0.36f, 0.49f), new(0.64f, 0.92f)));

    private static readonly Icon HelperIcon = new(
        FlatShape.Circle(new(0.5f, 0.28f), 0.18f),
        FlatShape.Rectangle(new(0.22f, 0.5f), new(0.78f, 0.94f), 0.16f));

    private static readonly Icon StarIcon = new(StarPoints());

    private static readonly Icon GearIcon = new(GearParts());

    private static readonly Icon HapticOnIcon = new([
        .. Gamepad(1f),
        Bar(new(0.3f, 0.12f), new(0.36f, 0.24f), 0.025f),
        Bar(new(0.5f, 0.08f), new(0.5f, 0.22f), 0.025f),
        Bar(new(0.7f, 0.12f), new(0.64f, 0.24f), 0.025f)]);

    private static readonly Icon HapticOffIcon = new([.. Gamepad(0.5f), Bar(new(0.16f, 0.18f), new(0.84f, 0.82f), 0.045f)]);

    private static readonly Icon SoundOnIcon = new([
        .. Speaker(1f),
        .. Arc(new(0.5f, 0.5f), 0.14f, 0.2f),
        .. Arc(new(0.5f, 0.5f), 0.28f, 0.34f)]);

    /// <summary>
    /// The two strokes cross at (0.74, 0.5), where the other sound icon has its waves.
    /// </summary>
    private static readonly Icon SoundOffIcon = new([
        .. Speaker(0.5f),
        Bar(new(0.62f, 0.38f), new(0.86f, 0.62f), 0.04f),
        Bar(new(0.62f, 0.62f), new(0.86f, 0.38f), 0.04f)]);

    public static void Register(IconRegistry icons)
    {
        icons.Register(Coin, CoinIcon);
        icons.Register(Ghost, GhostIcon);
        icons.Register(Moon, MoonIcon);
        icons.Register(Bed, BedIcon);
        icons.Register(Up, UpIcon);
        icons.Register(Helper, HelperIcon);
        icons.Register(Star, StarIcon);
        icons.Register(Gear, GearIcon);
        icons.Register(HapticOn, HapticOnIcon);
        icons.Register(HapticOff, HapticOffIcon);
        icons.Register(SoundOn, SoundOnIcon);
        icons.Register(SoundOff, SoundOffIcon);
    }

    // The sheet's scalloped lower edge.
    private static FlatShape Hem(int i) => FlatShape.Circle(new(0.287f + 0.213f * i, 0.8f), 0.107f);

    // The left half of one circle against the left arc of a larger circle through its tips, in strips.
    private static FlatShape[] Crescent()
    {
        const int steps = 16;
        const float radius = 0.45f;
        // Moves the inner circle's centre to the right. A larger share of the radius flattens the
        // inner arc and makes the moon fatter.
        const float shift = radius * 0.55f;
        // By Pythagoras this circle passes through both tips, (0.5, 0.05) and (0.5, 0.95): shift
        // is 0.2475, so the radius is about 0.514.
        float innerRadius = MathF.Sqrt(radius * radius + shift * shift);
        // Half the angle the inner arc spans between the tips, about 61 degrees; the outer arc
        // spans a full 90 to each side.
        float innerHalf = MathF.Asin(radius / innerRadius);
        var innerCenter = Middle + new Vector2(shift, 0f);
        var strips = new FlatShape[steps];
        for (int i = 0; i < steps; i++)
        {
            // The product is a float before it is divided by steps. Bracketing i / steps would
            // divide integers and give 0 for each strip.
            var o0 = LeftArc(Middle, radius, -MathF.PI / 2f + MathF.PI * i / steps);
            var o1 = LeftArc(Middle, radius, -MathF.PI / 2f + MathF.PI * (i + 1) / steps);
            var i0 = LeftArc(innerCenter, innerRadius, -innerHalf + 2f * innerHalf * i / steps);
            var i1 = LeftArc(innerCenter, innerRadius, -innerHalf + 2f * innerHalf * (i + 1) / steps);
            // The corners go round the strip: down the outer arc, then back up the inner one.
            // Swapping the last two would make the edges cross. At the tips the arcs meet, so the
            // first and last strips narrow to a point.
            strips[i] = FlatShape.Polygon(o0, o1, i1, i0);
        }
        return strips;
    }

    /// <summary>
    /// Angle 0 is the leftmost point; as y runs down, negative angles lie above it and positive
    /// ones below.
    /// </summary>
    private static Vector2 LeftArc(Vector2 center, float radius, float angle) =>
        center + new Vector2(-MathF.Cos(angle), MathF.Sin(angle)) * radius;

    // Five points, each a dart from the centre out to its tip between two inner corners.
    private static FlatShape[] StarPoints()
    {
        var points = new FlatShape[5];
        for (int i = 0; i < points.Length; i++)
        {
            float tip = i / 5f;
            // Tips are 0.2 turns apart and the inner corners 0.1 to either side, so neighbouring
            // darts share a corner and an edge. For i = 1 the tip is at 0.2 and the corners at 0.1
            // and 0.3.
            points[i] = FlatShape.Polygon(Middle, OnCircle(0.2f, tip - 0.1f), OnCircle(0.48f, tip), OnCircle(0.2f, tip + 0.1f));
        }
        return points;
    }

    // Eight teeth around a ring.
    private static FlatShape[] GearParts()
    {
        var parts = new FlatShape[9];
        for (int i = 0; i < 8; i++)
        {
            float t = i / 8f;
            // A tooth narrows from 0.08 turns at its foot to 0.06 at its top. The foot, at radius
            // 0.3, lies inside the ring's outer 0.34, so ring and teeth join without a gap.
            parts[i] = FlatShape.Polygon(OnCircle(0.3f, t - 0.04f), OnCircle(0.48f, t - 0.03f), OnCircle(0.48f, t + 0.03f), OnCircle(0.3f, t + 0.04f));
        }
        parts[8] = FlatShape.Ring(Middle, 0.34f, 0.14f);
        return parts;
    }

    // A gamepad seen from above: a body with two grips, a cross on the left and two buttons on the
    // right; dimmed when switched off.
    private static FlatShape[] Gamepad(float brightness) =>
    [
        FlatShape.Circle(new(0.27f, 0.62f), 0.17f).Shaded(brightness),
        FlatShape.Circle(new(0.73f, 0.62f), 0.17f).Shaded(brightness),
        FlatShape.Rectangle(new(0.14f, 0.32f), new(0.86f, 0.66f), 0.14f).Shaded(brightness),
        FlatShape.Rectangle(new(0.21f, 0.45f), new(0.39f, 0.51f)).Shaded(0.3f * brightness),
        FlatShape.Rectangle(new(0.27f, 0.39f), new(0.33f, 0.57f)).Shaded(0.3f * brightness),
        FlatShape.Circle(new(0.65f, 0.52f), 0.045f).Shaded(0.3f * brightness),
        FlatShape.Circle(new(0.75f, 0.44f), 0.045f).Shaded(0.3f * brightness),
    ];

    // A loudspeaker facing right; dimmed when switched off.
    private static FlatShape[] Speaker(float brightness) =>
    [
        FlatShape.Rectangle(new(0.1f, 0.38f), new(0.3f, 0.62f), 0.02f).Shaded(brightness),
        FlatShape.Polygon(new(0.28f, 0.38f), new(0.5f, 0.16f), new(0.5f, 0.84f), new(0.28f, 0.62f)).Shaded(brightness),
    ];

    // A sound wave: a band between two radii, a quarter turn wide, opening to the right, in strips.
    private static FlatShape[] Arc(Vector2 center, float innerRadius, float outerRadius)
    {
        const int steps = 8;
        var strips = new FlatShape[steps];
        for (int i = 0; i < steps; i++)
        {
            // The band runs from 0.125 to 0.375 turns, centred on 0.25, which points right. Each
            // strip ends where the next begins: the first covers 0.125 to 0.15625.
            float from = 0.125f + 0.25f * i / steps;
            float to = 0.125f + 0.25f * (i + 1) / steps;
            strips[i] = FlatShape.Polygon(On(center, outerRadius, from), On(center, outerRadius, to), On(center, innerRadius, to),
                On(center, innerRadius, from));
        }
        return strips;
    }

    // A straight stroke from one point to another, as wide as twice the half width.
    private static FlatShape Bar(Vector2 from, Vector2 to, float halfWidth)
    {
        // The two points must differ: normalising a zero vector gives NaN, and every corner with
        // it.
        var along = Vector2.Normalize(to - from);
        // The direction turned by a right angle and scaled to half the stroke's width. For a
        // stroke going equally right and down with half width 0.04 it is about (-0.028, 0.028).
        var across = new Vector2(-along.Y, along.X) * halfWidth;
        return FlatShape.Polygon(from + across, to + across, to - across, from - across);
    }

    // A point on a circle about the middle, turns clockwise from twelve o'clock.
    private static Vector2 OnCircle(float radius, float turns) => On(Middle, radius, turns);

    private static Vector2 On(Vector2 center, float radius, float turns)
    {
        // Zero turns gives a point straight above the centre and 0.25 one to its right. Negative
        // turns work too, and the star's first dart relies on that with -0.1.
        float a = turns * MathF.Tau;
        return center + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
    }
}
