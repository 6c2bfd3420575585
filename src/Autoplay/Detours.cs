using System.Numerics;

namespace MoonlightLodge.Autoplay;

/// <summary>
/// Bends a way around squares of floor it must not cross, as a person walks around a zone they do
/// not mean to fire: a leg that cuts a square goes by one of its corners, or by two neighbouring
/// ones when no single corner sees both ends. A corner is taken only where the floor lets the
/// character walk straight to it and on from it.
/// </summary>
internal static class Detours
{
    private const int MostCorners = 48;

    public static void AroundSquares(List<Vector3> way, IReadOnlyList<Square> squares, Func<Vector2, Vector2, bool> walkable)
    {
        for (int i = 0; i + 1 < way.Count && way.Count < MostCorners; i++)
        {
            foreach (var square in squares)
            {
                var a = Flat(way[i]);
                var b = Flat(way[i + 1]);
                if (square.Holds(a) || square.Holds(b) || !square.Cuts(a, b)) continue;
                InsertDetour(way, i, a, b, square, walkable);
                break;
            }
        }
    }

    private static void InsertDetour(List<Vector3> way, int leg, Vector2 a, Vector2 b, Square square, Func<Vector2, Vector2, bool> walkable)
    {
        float height = way[leg].Y;
        Span<Vector2> corners = stackalloc Vector2[4];
        square.Corners(corners);
        int best = -1;
        float bestLength = float.PositiveInfinity;
        for (int c = 0; c < 4; c++)
        {
            if (square.Cuts(a, corners[c]) || square.Cuts(corners[c], b) || !walkable(a, corners[c]) || !walkable(corners[c], b)) continue;
            float length = Vector2.Distance(a, corners[c]) + Vector2.Distance(corners[c], b);
            if (length < bestLength) (best, bestLength) = (c, length);
        }
        if (best >= 0)
        {
            way.Insert(leg + 1, new Vector3(corners[best].X, height, corners[best].Y));
            return;
        }
        // Corners in order round the square, so c and c + 1 are neighbours.
        int first = -1, second = -1;
        for (int c = 0; c < 4; c++)
        {
            foreach (int n in (ReadOnlySpan<int>)[(c + 1) % 4, (c + 3) % 4])
            {
                if (square.Cuts(a, corners[c]) || square.Cuts(corners[n], b)) continue;
                if (!walkable(a, corners[c]) || !walkable(corners[c], corners[n]) || !walkable(corners[n], b)) continue;
                float length = Vector2.Distance(a, corners[c]) + Vector2.Distance(corners[c], corners[n]) + Vector2.Distance(corners[n], b);
                if (length < bestLength) (first, second, bestLength) = (c, n, length);
            }
        }
        if (first < 0) return;
        way.Insert(leg + 1, new Vector3(corners[second].X, height, corners[second].Y));
        way.Insert(leg + 1, new Vector3(corners[first].X, height, corners[first].Y));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
