using System.Globalization;
using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.ColourCheck;

/// <summary>
/// How the game's state colours look to the three common kinds of colour blindness: for each kind,
/// the CIE76 distance of each pair of colours a player must tell apart, as drawn and through the
/// game's colour filter for that kind; and, for each screenshot given, its three simulated views
/// written beside it (NAME-protanopia.png and so on).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Any(a => a.StartsWith('-')))
        {
            Console.Error.WriteLine("usage: MoonlightLodge.ColourCheck [SCREENSHOT.png ...]");
            return 2;
        }
        PrintPalette();
        foreach (string path in args)
        {
            if (!Simulated.WriteViews(path, out string error))
            {
                Console.Error.WriteLine(error);
                return 1;
            }
        }
        return 0;
    }

    private static void PrintPalette()
    {
        var kinds = Enum.GetValues<ColourBlindness>();
        Console.WriteLine("Colour distance (CIE76 dE) of each pair: normal vision, then each kind as drawn / through its filter (Machado 2009, severity 1.0)");
        Console.WriteLine($"{"pair",-44} {"normal",7} " + string.Join(" ", kinds.Select(k => $"{k,20}")));
        var lowest = new float[kinds.Length * 2];
        Array.Fill(lowest, float.MaxValue);
        foreach (var pair in GamePalette.Pairs)
        {
            var a = GamePalette.Srgb(pair.FirstRgb);
            var b = GamePalette.Srgb(pair.SecondRgb);
            var cells = new List<string>();
            for (int k = 0; k < kinds.Length; k++)
            {
                var sim = ColourVision.Simulation(kinds[k]);
                var filter = ColourVision.Correction(kinds[k]);
                float drawn = Distance(sim, a, b, Matrix3.Identity), filtered = Distance(sim, a, b, filter);
                lowest[2 * k] = MathF.Min(lowest[2 * k], drawn);
                lowest[2 * k + 1] = MathF.Min(lowest[2 * k + 1], filtered);
                cells.Add($"{Figure(drawn),9} / {Figure(filtered),8}");
            }
            Console.WriteLine($"{pair.First + " : " + pair.Second,-44} {Figure(Lab.DeltaE76(a, b)),7} " + string.Join(" ", cells));
        }
        Console.WriteLine($"{"lowest",-44} {"",7} " + string.Join(" ", kinds.Select((_, k) => $"{Figure(lowest[2 * k]),9} / {Figure(lowest[2 * k + 1]),8}")));
    }

    private static float Distance(Matrix3 sim, Vector3 a, Vector3 b, Matrix3 filter) =>
        Lab.DeltaE76(ColourVision.Apply(sim, ColourVision.Apply(filter, a)), ColourVision.Apply(sim, ColourVision.Apply(filter, b)));

    private static string Figure(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
