/*
 * Writes one indented JSON object to a stream: the run's own figures and frame times first, then
 * the figures gathered from the scene, and last the story from the ledger. The parts share a
 * single Utf8JsonWriter, so StoryJson and WriteFigure must close whatever they open before the
 * next property is written.
 */
using System.Text.Json;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Ledger;

namespace MoonlightLodge.App;

/// <summary>The JSON summary written at exit with --report: the run's figures, the game's state and the game's books.</summary>
internal static class RunReport
{
    public static void Write(Stream output, RunSummary run, Scene scene, RunLedger ledger)
    {
        // Disposing the writer flushes what it still buffers, but leaves the stream open for the
        // caller to close.
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("mode", run.Mode);
        json.WriteNumber("seed", run.Seed);
        json.WriteString("size", run.Size);
        json.WriteNumber("frames", run.Frames);
        json.WriteNumber("gameSeconds", Math.Round(run.GameSeconds, 3));
        json.WriteNumber("realSeconds", Math.Round(run.FrameTimes.TotalSeconds, 3));
        var times = run.FrameTimes.Summarise();
        json.WriteNumber("framesPerSecond", Math.Round(times.FramesPerSecond, 1));
        json.WriteStartObject("frameTimeMs");
        json.WriteNumber("mean", Math.Round(times.MeanMs, 3));
        json.WriteNumber("p50", Math.Round(times.P50Ms, 3));
        json.WriteNumber("p95", Math.Round(times.P95Ms, 3));
        json.WriteNumber("p99", Math.Round(times.P99Ms, 3));
        json.WriteNumber("max", Math.Round(times.MaxMs, 3));
        json.WriteEndObject();
        // These names land at the top level beside the fixed ones, and the writer does not check
        // for duplicates, so a figure must not be called "seed" or "story", for example.
        foreach (var (name, value) in AppComposition.GameFigures(scene))
        {
            json.WritePropertyName(name);
            WriteFigure(json, value);
        }
        StoryJson.Write(json, ledger);
        json.WriteEndObject();
    }

    // By hand rather than by the serializer, which would need the figures' types worked out at run time.
    private static void WriteFigure(Utf8JsonWriter json, object? value)
    {
        // A figure must be an int, a string or a sequence of strings. Anything else, such as a
        // long, a double or null, throws after its property name is already written, so a new type
        // of figure needs its own case here.
        switch (value)
        {
            case int number:
                json.WriteNumberValue(number);
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case IEnumerable<string> texts:
                json.WriteStartArray();
                foreach (var text in texts) json.WriteStringValue(text);
                json.WriteEndArray();
                break;
            default:
                throw new NotSupportedException($"A report figure of type {value?.GetType().Name ?? "null"}.");
        }
    }
}
