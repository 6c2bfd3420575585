namespace MoonlightLodge.App;

internal static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>No window could open, or an output file could not be written.</summary>
    public const int Failed = 1;
    public const int BadOption = 2;
}
