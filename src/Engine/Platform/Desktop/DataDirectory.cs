namespace MoonlightLodge.Engine;

/// <summary>
/// Where settings, analytics and logs live: an explicit directory, else
/// <c>$XDG_DATA_HOME/moonlight-lodge</c>, else <c>~/.local/share/moonlight-lodge</c>.
/// Environment values are parameters so that callers (and tests) decide where they come from.
/// </summary>
public static class DataDirectory
{
    private const string FolderName = "moonlight-lodge";

    /// <summary>The full path of the data directory; nothing is created.</summary>
    public static string Resolve(string? explicitPath, string? xdgDataHome, string? homeDirectory)
    {
        if (explicitPath is not null) return FullExplicitPath(explicitPath, homeDirectory);

        // Relative values of XDG variables are invalid and ignored, as the XDG rules ask.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
            return Normalise(Path.Combine(xdgDataHome, FolderName));

        return Normalise(Path.Combine(RequireHome(homeDirectory), ".local", "share", FolderName));
    }

    public static string ResolveFromEnvironment(string? explicitPath) => Resolve(
        explicitPath,
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Creates the directory (and its parents) when missing and returns its full path.</summary>
    public static string Create(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            #pragma warning disable RS0030 // Making the data directory is the platform's file access.
            if (new DirectoryInfo(full).LinkTarget is { } target && !Directory.Exists(full))
                throw new DataDirectoryException($"The data directory {full} is a link to {target}, which does not exist.");
            Directory.CreateDirectory(full);
            #pragma warning restore RS0030
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataDirectoryException($"Cannot create the data directory {full}: {e.Message}", e);
        }
    }

    private static string FullExplicitPath(string path, string? homeDirectory)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new DataDirectoryException("The data directory path is empty.");
        if (path.Contains('\0'))
            throw new DataDirectoryException("The data directory path contains a NUL character.");

        // A quoted "~/x" reaches us unexpanded; a folder literally named "~" would be a nasty surprise.
        if (path == "~") path = RequireHome(homeDirectory);
        else if (path.StartsWith("~/", StringComparison.Ordinal))
            path = Path.Combine(RequireHome(homeDirectory), path[2..]);

        return Normalise(path);
    }

    private static string RequireHome(string? homeDirectory)
    {
        if (string.IsNullOrWhiteSpace(homeDirectory) || !Path.IsPathFullyQualified(homeDirectory))
            throw new DataDirectoryException("No home directory is known; give the data directory explicitly.");
        return homeDirectory;
    }

    private static string Normalise(string path) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
}
