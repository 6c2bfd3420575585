namespace MoonlightLodge.Engine;

/// <summary>
/// Saving pictures of the screen. A component asks; the window host, the one that can read the
/// screen, takes the request after the frame and writes the file.
/// </summary>
public interface IScreenCapture
{
    /// <summary>Whether pictures can be written as files of this type (the extension, as "png").</summary>
    bool CanWrite(string fileType);

    /// <summary>
    /// Asks for the frame on screen to be saved in <paramref name="folder"/> (under the data directory
    /// unless it is absolute), in a new file named by the date and time.
    /// </summary>
    void Request(string folder, string fileType);

    /// <summary>The file a requested picture goes to, taken once by the host; null when none is pending.</summary>
    string? TakePendingFile();
}
