using System.Text;

#pragma warning disable RS0030 // Banned elsewhere: this is the platform's file access.

namespace MoonlightLodge.Engine;

/// <summary>
/// Reads whole small files that a player may have replaced with anything. Only a regular file is
/// opened (a link is followed, and its target must be one): opening a FIFO waits for a writer
/// forever, and a device such as /dev/zero never ends. No more than a given number of bytes is read.
/// </summary>
public static class BoundedFile
{
    public const int MiB = 1024 * 1024;

    /// <summary>The whole file, of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="FileNotFoundException">Nothing is at the path (or <see cref="DirectoryNotFoundException"/>: nor is its folder).</exception>
    /// <exception cref="IOException">It is not a regular file, it is larger, or it cannot be read; the message says which, without the path.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (NonRegularKind(path) is { } kind) throw new IOException($"it is {kind}, not a regular file");

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        // The length a file reports is not trusted: it may grow while being read.
        while ((read = file.Read(chunk)) > 0)
        {
            if (bytes.Length + read > maxBytes) throw new IOException($"it is larger than {Size(maxBytes)}");
            bytes.Write(chunk, 0, read);
        }
        return bytes.ToArray();
    }

    /// <summary>The whole file as text: UTF-8 unless a byte order mark says otherwise. Fails as <see cref="ReadAllBytes"/> does.</summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// What stands at the path when it is not a regular file ("a directory", "a FIFO", "a device",
    /// "a socket"); null for a regular file, or when nothing is there. Links are followed; nothing is opened.
    /// </summary>
    public static string? NonRegularKind(string path) => SafeFile.KindBehindLinks(path);

    private static string Size(int bytes) => bytes % MiB == 0 ? $"{bytes / MiB} MiB" : $"{bytes} bytes";
}
