namespace MoonlightLodge.App;

internal static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>
    /// No window could open, the tuning is broken, the data directory cannot be made or is in use by
    /// another run, the game could not start, an output file was not written, or the progress could
    /// not be saved at quit.
    /// </summary>
    public const int Failed = 1;
    /// <summary>An option is unknown or malformed, or an output path cannot take a file.</summary>
    public const int BadOption = 2;
    /// <summary>An exception nobody caught ended the run; a crash note says which.</summary>
    public const int Crashed = 3;
}
