/*
 * Draws two heatmaps of one recording into a single PNG, with time across and frequency upwards.
 * Write has Pane fill each plot from FrequencyFrames, and renders only when both are done, so a
 * stretch that runs past the recording throws before the picture is written.
 */
using ScottPlot;

namespace MoonlightLodge.SoundCheck;

/// <summary>Frequency pictures of a stretch of day and a stretch of night from one recording, one above the other.</summary>
internal static class FrequencyChart
{
    /// <summary>
    /// A quarter of the 1024-sample frame, so neighbouring frames share three quarters of their
    /// samples.
    /// </summary>
    private const int Hop = 256;
    private const double FloorDb = -100;

    public static int Write(Capture capture, double day, double night, double seconds, string path)
    {
        var chart = new Multiplot();
        chart.AddPlots(2);
        Pane(chart.GetPlot(0), capture, day, seconds, $"Day, from {day:0} s");
        Pane(chart.GetPlot(1), capture, night, seconds, $"Night, from {night:0} s");
        File.WriteAllBytes(path, chart.Render(1200, 900).GetImageBytes(ImageFormat.Png));
        Console.WriteLine($"Wrote {path}");
        return 0;
    }

    private static void Pane(Plot plot, Capture capture, double from, double seconds, string title)
    {
        int start = (int)(from * capture.Rate), length = (int)(seconds * capture.Rate);
        if (start + length > capture.Samples.Length) throw new ArgumentException($"the recording ends before {from + seconds:0} s");
        var frames = FrequencyFrames.Of(capture.Samples.AsSpan(start, length), Hop);
        int bins = FrequencyFrames.FrameSize / 2;
        // Rows from the top: the highest frequency first.
        var image = new double[bins, frames.Length];
        // Bin 0 goes to the bottom row, 511, and bin 511 to row 0. Levels under the floor are
        // lifted to it, so silence, about -180 dB, is drawn as -100.
        for (int f = 0; f < frames.Length; f++)
            for (int k = 0; k < bins; k++) image[bins - 1 - k, f] = Math.Max(FloorDb, frames[f][k]);
        var heatmap = plot.Add.Heatmap(image);
        heatmap.Colormap = new ScottPlot.Colormaps.Viridis();
        // Half the rate, in kHz: 48,000 Hz gives an axis up to 24.
        heatmap.Extent = new CoordinateRect(0, seconds, 0, capture.Rate / 2000.0);
        // A fixed range gives a level the same colour in both panes, so day and night can be
        // compared by eye.
        heatmap.ManualRange = new ScottPlot.Range(FloorDb, -10);
        plot.Add.ColorBar(heatmap).Label = "dBFS";
        plot.Title(title);
        plot.XLabel("seconds");
        plot.YLabel("kHz");
        plot.Axes.SetLimits(0, seconds, 0, capture.Rate / 2000.0);
    }
}
