using MoonlightLodge.Engine;

namespace MoonlightLodge.App;

/// <summary>The quit's save was the last chance: a run whose progress is not on the disk does not end as a success.</summary>
internal static class UnsavedProgress
{
    /// <summary>The exit status once the run has quit: a failure, said in one line, when the last save did not reach the disk.</summary>
    public static int Status(int status, ISettingsStore settings)
    {
        if (settings.WriteProblem is not { } problem) return status;
        Terminal.Complain($"Progress could not be saved: {problem}");
        return ExitCodes.Failed;
    }
}
