namespace MoonlightLodge.App.Tests;

/// <summary>
/// A test of the published native program, named by MOONLIGHT_NATIVE_PROGRAM (.ci/run publishes one and
/// names it); skipped, with the reason, without it, and for a window test without a display.
/// </summary>
public sealed class NativeFactAttribute : FactAttribute
{
    public const string Variable = "MOONLIGHT_NATIVE_PROGRAM";

    public NativeFactAttribute(bool window = false) => Skip = SkipReason(window);

    public static string? SkipReason(bool window)
    {
        if (Program is null)
            return $"No native program: {Variable} does not name one (dotnet publish src/App -c Release -r linux-x64 -o publish, then {Variable}=publish/MoonlightLodge).";
        if (window && OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "No display: DISPLAY is not set (run the tests under xvfb-run to include the window tests).";
        return null;
    }

    public static string? Program =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path && File.Exists(path) ? Path.GetFullPath(path) : null;
}
