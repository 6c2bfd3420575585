using System.Diagnostics;
using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Bench;

/// <summary>Path queries on the hotel's floor: entrance to the far room, and random pairs of points.</summary>
public static class PathFigures
{
    private const int Pairs = 4000;

    // A query takes microseconds, so a count of warm-up queries can end before the JIT has
    // optimised them; a second of them, over pairs of every kind, gets every method there.
    private const double WarmUpSeconds = 1.0;

    public static void Print(NavSurface surface, Vector3 entrance, Vector3 farRoom)
    {
        var path = new NavPath();
        var warmUp = RandomPoints(surface, seed: 3);
        var clock = Stopwatch.StartNew();
        for (int i = 0; clock.Elapsed.TotalSeconds < WarmUpSeconds; i = (i + 2) % warmUp.Length)
        {
            surface.FindPath(entrance, farRoom, path);
            surface.FindPath(warmUp[i], warmUp[i + 1], path);
        }
        double single = Time(() => surface.FindPath(entrance, farRoom, path), 2000);

        var points = RandomPoints(surface, seed: 7);
        var micros = new double[Pairs];
        for (int i = 0; i < Pairs; i++)
        {
            clock.Restart();
            surface.FindPath(points[2 * i], points[2 * i + 1], path);
            micros[i] = clock.Elapsed.TotalMicroseconds;
        }
        Array.Sort(micros);
        Console.WriteLine($"  entrance to far room {single,7:0.0} us   random pairs p50 {micros[Pairs / 2],6:0.0} us   " +
            $"p99 {micros[Pairs * 99 / 100],6:0.0} us   worst {micros[^1],7:0.0} us");
    }

    /// <summary>Pairs of points anywhere over the surface's floor area, walkable or not.</summary>
    private static Vector3[] RandomPoints(NavSurface surface, int seed)
    {
        var random = new Random(seed);
        var points = new Vector3[Pairs * 2];
        var min = surface.Transform.Position + surface.Center - surface.Size * 0.5f;
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector3(min.X + random.NextSingle() * surface.Size.X, 0f, min.Z + random.NextSingle() * surface.Size.Z);
        return points;
    }

    private static double Time(Action query, int times)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < times; i++) query();
        return clock.Elapsed.TotalMicroseconds / times;
    }
}
