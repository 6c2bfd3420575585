/*
 * Decorates an IFileWriter so that a test can compare the exact order of a store's file operations
 * while they still happen on the inner writer.
 */
namespace MoonlightLodge.Engine.Tests;

/// <summary>Writes through to another writer and notes each step, in order.</summary>
public sealed class StepLog(IFileWriter disk) : IFileWriter
{
    /// <summary>
    /// One line per call, with the paths as the caller gave them; tests compare these texts word
    /// for word.
    /// </summary>
    public List<string> Lines { get; } = [];

    public void CreateDirectory(string path)
    {
        Lines.Add($"create directory {path}");
        disk.CreateDirectory(path);
    }

    public void WriteToDisk(string path, ReadOnlySpan<byte> bytes)
    {
        // Noted before the inner call, as in the other methods, so a step that throws is still
        // listed. Only the path is kept, not the bytes.
        Lines.Add($"write to disk {path}");
        disk.WriteToDisk(path, bytes);
    }

    public void Replace(string from, string to)
    {
        Lines.Add($"replace {from} -> {to}");
        disk.Replace(from, to);
    }

    public void Move(string from, string to)
    {
        Lines.Add($"move {from} -> {to}");
        disk.Move(from, to);
    }

    public void FlushDirectory(string path)
    {
        Lines.Add($"flush directory {path}");
        disk.FlushDirectory(path);
    }

    public void Delete(string path)
    {
        Lines.Add($"delete {path}");
        disk.Delete(path);
    }
}
