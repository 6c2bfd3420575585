using System.Globalization;
using System.Text.Json;

#pragma warning disable RS0030 // Banned elsewhere: the analytics file and its clock are platform services.

namespace MoonlightLodge.Engine;

/// <summary>
/// Analytics appended to <c>analytics.jsonl</c> in the data directory, one JSON object per line:
/// <c>{"time":"…","event":"first_game_launch"}</c> or <c>{"time":"…","progression":"start","level":3}</c>.
/// A failed write loses that event and never stops the game. A last line left torn by a full disk
/// or a killed run is dropped at the start, so the next event starts a line of its own. Only a
/// regular file is appended to: a link or a FIFO at the name is never written through.
/// </summary>
public sealed class JsonlAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly IEngineLog log;
    private readonly TimeProvider clock;
    private bool errorLogged;

    public JsonlAnalytics(string directory, IEngineLog log, TimeProvider? clock = null)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        FilePath = Path.Combine(Path.GetFullPath(directory), FileName);
        DropTornLastLine();
    }

    private string FilePath { get; }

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
            writer.WriteString("time", clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writeFields(writer);
            writer.WriteEndObject();
        }
        line.WriteByte((byte)'\n');

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // One write per line, so that an interrupted run leaves whole lines behind.
            using var file = SafeFile.OpenWrite(FilePath, SafeFileMode.Append);
            file.Write(line.GetBuffer(), 0, (int)line.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e.Message);
        }
    }

    private void DropTornLastLine()
    {
        if (SafeFile.KindAt(FilePath) is not null || !File.Exists(FilePath)) return;
        try
        {
            using var file = new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            long end = file.Length;
            if (end == 0) return;
            var chunk = new byte[4096];
            for (long at = end; at > 0;)
            {
                int size = (int)Math.Min(chunk.Length, at);
                at -= size;
                file.Position = at;
                file.ReadExactly(chunk, 0, size);
                int newline = Array.LastIndexOf(chunk, (byte)'\n', size - 1, size);
                if (newline < 0 && at > 0) continue;
                long keep = newline < 0 ? 0 : at + newline + 1;
                if (keep == end) return;
                file.SetLength(keep);
                log.Error($"Analytics file {FilePath} ended in a torn line; it was dropped ({end - keep} bytes).");
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e.Message);
        }
    }

    private void Failed(string reason)
    {
        if (errorLogged) return;
        errorLogged = true;
        log.Error($"Cannot write analytics to {FilePath} ({reason}); events are dropped, further errors not logged.");
    }
}
