using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>The corners of an agent's path on the floor plan (x, z), with the length left from each corner.</summary>
internal sealed class NavPath
{
    // Room for the corners of a long walk across the level, so that new paths do not grow the lists.
    private readonly List<Vector2> corners = new(32);
    private readonly List<float> lengthToEnd = new(32);

    public int Count => corners.Count;
    public Vector2 this[int index] => corners[index];

    public void Clear()
    {
        corners.Clear();
        lengthToEnd.Clear();
    }

    /// <summary>Adds a corner; one that repeats the last corner adds nothing.</summary>
    public void Add(Vector2 corner)
    {
        if (corners.Count > 0 && Vector2.DistanceSquared(corners[^1], corner) < 1e-10f) return;
        corners.Add(corner);
    }

    /// <summary>Measures the path once its corners are in.</summary>
    public void Finish()
    {
        lengthToEnd.Clear();
        for (int i = 0; i < corners.Count; i++) lengthToEnd.Add(0f);
        for (int i = corners.Count - 2; i >= 0; i--)
            lengthToEnd[i] = lengthToEnd[i + 1] + Vector2.Distance(corners[i], corners[i + 1]);
    }

    /// <summary>Length still to walk from <paramref name="position"/>, heading for corner <paramref name="next"/>.</summary>
    public float LengthFrom(Vector2 position, int next) => Vector2.Distance(position, corners[next]) + lengthToEnd[next];
}
