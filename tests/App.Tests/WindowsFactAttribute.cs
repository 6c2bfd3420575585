namespace MoonlightLodge.App.Tests;

/// <summary>
/// A test of the published Windows program, named by MOONLIGHT_WINDOWS_PROGRAM, played under Wine
/// (MOONLIGHT_WINE, else wine64); .ci/run publishes the program and names both. Skipped, with the
/// reason, without them, and for a window test without a display.
/// </summary>
public sealed class WindowsFactAttribute : FactAttribute
{
    public const string Variable = "MOONLIGHT_WINDOWS_PROGRAM";

    public WindowsFactAttribute(bool window = false) => Skip = SkipReason(window);

    public static string? SkipReason(bool window)
    {
        if (Program is null)
            return $"No Windows program: {Variable} does not name one (dotnet publish src/App -c Release -r win-x64 -o publish-win, then {Variable}=publish-win/MoonlightLodge.exe).";
        if (WineProcess.Wine is null) return "No Wine: MOONLIGHT_WINE does not name it and wine64 is not on the PATH.";
        if (window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "No display: DISPLAY is not set (run the tests under xvfb-run to include the window tests).";
        return null;
    }

    public static string? Program =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path && File.Exists(path) ? Path.GetFullPath(path) : null;
}

/// <summary>A theory over the Windows program; skipped as <see cref="WindowsFactAttribute"/> is.</summary>
public sealed class WindowsTheoryAttribute : TheoryAttribute
{
    public WindowsTheoryAttribute() => Skip = WindowsFactAttribute.SkipReason(window: false);
}
