namespace MoonlightLodge.Engine;

/// <summary>The data directory as the player sees it: its path, files of the game's own in it, and the system's file manager opened on it.</summary>
public interface IDataFolder
{
    /// <summary>The folder's full path.</summary>
    string Path { get; }

    /// <summary>Writes a new file into a folder of the data directory (made when missing), never through a link.</summary>
    /// <returns>The file's full path.</returns>
    /// <exception cref="IOException">It could not be written; the message says why.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be written.</exception>
    string Write(string folder, string name, string text);

    /// <summary>The text of a regular file of the data directory of at most <paramref name="maxBytes"/>, or null when there is none.</summary>
    /// <exception cref="IOException">It could not be read; the message says why.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    string? Read(string name, int maxBytes);

    /// <summary>Opens the folder in the system's file manager: null once started, else why it could not be.</summary>
    string? Open();
}
