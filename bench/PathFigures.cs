using System.Diagnostics;
using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Bench;

/// <summary>Path queries on the hotel's floor: entrance to the far room, and random pairs of points.</summary>
public static class PathFigures
{
    private const int Pairs = 4000;

    public static void Print(NavSurface surface, Vector3 entrance, Vector3 farRoom)
    {
        var path = new NavPath();
        for (int i = 0; i < 2000; i++) surface.FindPath(entrance, farRoom, path);
        double single = Time(() => surface.FindPath(entrance, farRoom, path), 2000);

        var random = new Random(7);
        var points = new Vector3[Pairs * 2];
        var min = surface.Transform.Position + surface.Center - surface.Size * 0.5f;
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector3(min.X + random.NextSingle() * surface.Size.X, 0f, min.Z + random.NextSingle() * surface.Size.Z);
        var micros = new double[Pairs];
        var clock = new Stopwatch();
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

    private static double Time(Action query, int times)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < times; i++) query();
        return clock.Elapsed.TotalMicroseconds / times;
    }
}
