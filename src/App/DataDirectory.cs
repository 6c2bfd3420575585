namespace MoonlightLodge.App;

/// <summary>Where a run keeps its files: --data-dir, else $XDG_DATA_HOME/moonlight-lodge, else ~/.local/share/moonlight-lodge.</summary>
internal static class DataDirectory
{
    public const string AppFolder = "moonlight-lodge";

    public static string Resolve(string? option, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(option)) return Path.GetFullPath(option);
        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules say a relative value is to be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
