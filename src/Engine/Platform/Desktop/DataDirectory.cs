namespace MoonlightLodge.Engine;

/// <summary>
/// Where settings, analytics and logs live: an explicit directory, else where the system keeps a
/// program's data for one user. Linux: <c>$XDG_DATA_HOME/moonlight-lodge</c>, else
/// <c>~/.local/share/moonlight-lodge</c>. Windows: the local (not roaming) application data, since
/// the files are this machine's (its window place, its log, its lock) and a roaming profile copies
/// whole files at sign-out, so two machines would overwrite each other's progress. macOS:
/// <c>~/Library/Application Support</c>. Environment values are parameters so that callers (and tests)
/// decide where they come from.
/// </summary>
public static class DataDirectory
{
    private const string FolderName = "moonlight-lodge";
    private const string SystemFolderName = "Moonlight Lodge";

    private sealed record SystemPlace(string Description, Func<string?, string> Resolve);

    // The one choice of this system's place; every other line here is the same on all of them.
    private static readonly SystemPlace ThisSystem =
        OperatingSystem.IsWindows() ? new(@"%LOCALAPPDATA%\" + SystemFolderName,
            path => ResolveOnWindows(path, Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Home()))
        : OperatingSystem.IsMacOS() ? new("~/Library/Application Support/" + SystemFolderName, path => ResolveOnMac(path, Home()))
        : new("$XDG_DATA_HOME/" + FolderName + ", else ~/.local/share/" + FolderName,
            path => Resolve(path, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Home()));

    /// <summary>Where the data directory is when none is given, as a player would write it on this system.</summary>
    public static string DefaultDescription => ThisSystem.Description;

    /// <summary>The full path of the data directory; nothing is created.</summary>
    public static string Resolve(string? explicitPath, string? xdgDataHome, string? homeDirectory)
    {
        if (explicitPath is not null) return FullExplicitPath(explicitPath, homeDirectory);

        // Relative values of XDG variables are invalid and ignored, as the XDG rules ask.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
            return Normalise(Path.Combine(xdgDataHome, FolderName));

        return Normalise(Path.Combine(RequireHome(homeDirectory), ".local", "share", FolderName));
    }

    /// <summary>As <see cref="Resolve"/>, on Windows: <paramref name="localAppData"/> is the system's local application data folder.</summary>
    public static string ResolveOnWindows(string? explicitPath, string? localAppData, string? homeDirectory)
    {
        if (explicitPath is not null) return FullExplicitPath(explicitPath, homeDirectory);
        if (string.IsNullOrWhiteSpace(localAppData) || !Path.IsPathFullyQualified(localAppData))
            throw new DataDirectoryException("No local application data folder is known; give the data directory explicitly.");
        return Normalise(Path.Combine(localAppData, SystemFolderName));
    }

    /// <summary>As <see cref="Resolve"/>, on macOS.</summary>
    public static string ResolveOnMac(string? explicitPath, string? homeDirectory) => explicitPath is not null
        ? FullExplicitPath(explicitPath, homeDirectory)
        : Normalise(Path.Combine(RequireHome(homeDirectory), "Library", "Application Support", SystemFolderName));

    public static string ResolveFromEnvironment(string? explicitPath) => ThisSystem.Resolve(explicitPath);

    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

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
        else if (path.Length > 1 && path[0] == '~' && (path[1] == Path.DirectorySeparatorChar || path[1] == Path.AltDirectorySeparatorChar))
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
