namespace MoonlightLodge.Engine;

/// <summary>
/// The file-system steps a store writes its files with. Each call is one step, done whole or not
/// at all, except <see cref="WriteToDisk"/>, whose bytes land in order; a test puts a writer in its
/// place that stops dead part-way, as a killed process does, to show that no moment of a write
/// loses what was stored.
/// </summary>
public interface IFileWriter
{
    /// <summary>Creates the directory and its parents when missing.</summary>
    void CreateDirectory(string path);

    /// <summary>
    /// Creates the file new (anything already at the name, a link included, is an error), writes the
    /// bytes and waits until they are on the disk; a disk that does not confirm them is an error too.
    /// </summary>
    void WriteToDisk(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file over whatever file has the other name, in one step.</summary>
    void Replace(string from, string to);

    /// <summary>Renames a file or a directory to a name nothing has yet.</summary>
    void Move(string from, string to);

    /// <summary>Waits until the directory's new names are on the disk, where the system can be asked to.</summary>
    void FlushDirectory(string path);

    /// <summary>Deletes the file; nothing happens when it is missing.</summary>
    void Delete(string path);
}
