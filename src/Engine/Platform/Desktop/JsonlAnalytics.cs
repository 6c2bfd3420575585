/*
 * Turns each analytics call into one JSON line and appends it to a file. The public methods supply
 * only the fields that differ; Append puts them in an object after a UTC time, builds the whole
 * line in memory, then opens the file, writes and closes it. No file handle is held between
 * events.
 */
using System.Globalization;
using System.Text.Json;

#pragma warning disable RS0030 // Banned elsewhere: the analytics file and its clock are platform services.

namespace MoonlightLodge.Engine;

/// <summary>
/// Analytics appended to <c>analytics.jsonl</c> in the data directory, one JSON object per line:
/// <c>{"time":"…","event":"first_game_launch"}</c> or <c>{"time":"…","progression":"start","level":3}</c>.
/// A failed write loses that event and never stops the game.
/// </summary>
public sealed class JsonlAnalytics(string directory, IEngineLog log, TimeProvider? clock = null) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly TimeProvider clock = clock ?? TimeProvider.System;
    private bool errorLogged;

    /// <summary>
    /// Made absolute once, at construction, so a later change of working directory does not move
    /// the file.
    /// </summary>
    private string FilePath { get; } = Path.Combine(Path.GetFullPath(directory), FileName);

    public void CustomEvent(string name) => Append(writer => writer.WriteString("event", name));

    public void ProgressionStart(int level) => AppendProgression("start", level);

    public void ProgressionComplete(int level) => AppendProgression("complete", level);

    private void AppendProgression(string stage, int level) => Append(writer =>
    {
        writer.WriteString("progression", stage);
        writer.WriteNumber("level", level);
    });

    private void Append(Action<Utf8JsonWriter> writeFields)
    {
        var line = new MemoryStream();
        using (var writer = new Utf8JsonWriter(line))
        {
            writer.WriteStartObject();
            // The invariant culture keeps the colons and digits the same on every machine.
            writer.WriteString("time", clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writeFields(writer);
            writer.WriteEndObject();
        }
        // Added only after the writer is disposed, since disposal flushes its buffered JSON into
        // the stream.
        line.WriteByte((byte)'\n');

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // One write per line, so that an interrupted run leaves whole lines behind.
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            // GetBuffer returns the whole backing array, which can be longer than the text, so
            // Length bounds the write.
            file.Write(line.GetBuffer(), 0, (int)line.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The flag is never cleared, so even after a later write succeeds, new failures stay
            // silent.
            if (errorLogged) return;
            errorLogged = true;
            log.Error($"Cannot write analytics to {FilePath} ({e.Message}); events are dropped, further errors not logged.");
        }
    }
}
