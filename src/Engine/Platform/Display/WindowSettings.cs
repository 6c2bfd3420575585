namespace MoonlightLodge.Engine;

/// <summary>
/// The window as the player left it: full screen or not, and the size and place of the window
/// when it is not. The host keeps them; the settings panel's switch sets full screen.
/// </summary>
public static class WindowSettings
{
    private const int MinSide = 64;
    private const int MaxSide = 16384;
    // Desktops span a few monitors; anything past this is a broken file, not a far monitor.
    private const int MaxCoordinate = 100_000;

    public static readonly StoredInt FullScreen = new("window.fullScreen", 0, v => v is 0 or 1, "0 or 1");
    public static readonly StoredInt Width = Side("window.width");
    public static readonly StoredInt Height = Side("window.height");
    public static readonly StoredInt X = Coordinate("window.x");
    public static readonly StoredInt Y = Coordinate("window.y");

    /// <summary>The stored windowed place, or null when it is not stored whole and usable (an unusable part is logged).</summary>
    /// <param name="instead">The window that opens without the stored place, for the log: "centred at 1280x720".</param>
    public static WindowRect? ReadPlace(ISettingsStore settings, IEngineLog log, string instead)
    {
        // Every part is read, so that each unusable one is logged; no part is used alone.
        string opens = $"the window opens {instead}";
        bool whole = X.TryReadChecked(settings, log, out int x, opens) & Y.TryReadChecked(settings, log, out int y, opens)
            & Width.TryReadChecked(settings, log, out int width, opens) & Height.TryReadChecked(settings, log, out int height, opens);
        return whole ? new WindowRect(x, y, width, height) : null;
    }

    public static void WritePlace(ISettingsStore settings, WindowRect place)
    {
        X.Write(settings, Math.Clamp(place.X, -MaxCoordinate, MaxCoordinate));
        Y.Write(settings, Math.Clamp(place.Y, -MaxCoordinate, MaxCoordinate));
        Width.Write(settings, Math.Clamp(place.Width, MinSide, MaxSide));
        Height.Write(settings, Math.Clamp(place.Height, MinSide, MaxSide));
    }

    private static StoredInt Side(string key) => new(key, 0, v => v is >= MinSide and <= MaxSide, $"{MinSide} to {MaxSide}");

    private static StoredInt Coordinate(string key) =>
        new(key, 0, v => v is >= -MaxCoordinate and <= MaxCoordinate, $"-{MaxCoordinate} to {MaxCoordinate}");
}
