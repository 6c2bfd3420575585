using System.Numerics;

namespace MoonlightLodge.Autoplay;

/// <summary>A square of floor, axis-aligned: its middle (x, z) and half its side.</summary>
internal readonly record struct Square(Vector2 Middle, float Half)
{
    // Corners and legs along the edge do not count as crossing.
    private const float Slack = 1e-3f;

    public bool Holds(Vector2 p) => MathF.Abs(p.X - Middle.X) < Half - Slack && MathF.Abs(p.Y - Middle.Y) < Half - Slack;

    public void Corners(Span<Vector2> into)
    {
        into[0] = Middle + new Vector2(-Half, -Half);
        into[1] = Middle + new Vector2(Half, -Half);
        into[2] = Middle + new Vector2(Half, Half);
        into[3] = Middle + new Vector2(-Half, Half);
    }

    /// <summary>Whether the leg from a to b passes through the square's inside (slab test).</summary>
    public bool Cuts(Vector2 a, Vector2 b)
    {
        float inner = Half - Slack;
        var d = b - a;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 2; axis++)
        {
            float start = axis == 0 ? a.X : a.Y, delta = axis == 0 ? d.X : d.Y, mid = axis == 0 ? Middle.X : Middle.Y;
            float low = mid - inner, high = mid + inner;
            if (MathF.Abs(delta) < 1e-9f)
            {
                if (start <= low || start >= high) return false;
                continue;
            }
            float t0 = (low - start) / delta, t1 = (high - start) / delta;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter >= leave) return false;
        }
        return true;
    }
}
