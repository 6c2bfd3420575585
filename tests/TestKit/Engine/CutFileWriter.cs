using MoonlightLodge.Engine;

namespace MoonlightLodge.TestKit;

/// <summary>
/// Writes through to another writer and counts what it has done: one for each byte written, one for
/// creating a file, one for flushing it, one for every other step. Once <see cref="StopAt"/> is reached
/// it stops dead, even in the middle of a file, and throws <see cref="Failure"/>: by default a
/// <see cref="ProcessKilledException"/>, which no store catches, so the store is left as a killed
/// process leaves it.
/// </summary>
public sealed class CutFileWriter(IFileWriter disk) : IFileWriter
{
    /// <summary>What was done so far, in the units above.</summary>
    public long Done { get; private set; }

    /// <summary>Where each step began and how long it was, in the units above, for drawing a cut inside every step.</summary>
    public List<(long Start, long Length)> Steps { get; } = [];

    /// <summary>Where the writer stops; null for never.</summary>
    public long? StopAt { get; set; }

    public Func<Exception> Failure { get; set; } = () => new ProcessKilledException();

    public void CreateDirectory(string path) => Step(() => disk.CreateDirectory(path));

    public void WriteToDisk(string path, ReadOnlySpan<byte> bytes)
    {
        const int creatingAndFlushing = 2;
        long length = bytes.Length + creatingAndFlushing;
        Steps.Add((Done, length));
        long left = Left;
        if (left >= length)
        {
            disk.WriteToDisk(path, bytes);
            Done += length;
            return;
        }
        // Created and cut after the bytes that fit, or, with everything written, killed before the flush ended.
        if (left > 0) disk.WriteToDisk(path, bytes[..(int)Math.Min(bytes.Length, left - 1)]);
        Stop();
    }

    public void Replace(string from, string to) => Step(() => disk.Replace(from, to));

    public void Move(string from, string to) => Step(() => disk.Move(from, to));

    public void FlushDirectory(string path) => Step(() => disk.FlushDirectory(path));

    public void Delete(string path) => Step(() => disk.Delete(path));

    private long Left => StopAt is { } stop ? stop - Done : long.MaxValue;

    private void Step(Action step)
    {
        Steps.Add((Done, 1));
        if (Left < 1) Stop();
        step();
        Done++;
    }

    private void Stop()
    {
        Done = Math.Max(Done, StopAt!.Value);
        throw Failure();
    }
}
