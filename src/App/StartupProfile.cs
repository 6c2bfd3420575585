using System.Runtime;

namespace MoonlightLodge.App;

/// <summary>
/// Most of a start is the JIT compiling the game's code the first time it runs. The runtime keeps
/// a record of what it compiled at start in the data directory, and on the next start compiles
/// those methods ahead, on the spare cores, while the window opens. Deleting the file only costs
/// one slower start.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jit";

    private static bool started;

    /// <summary>Starts once the directory exists: before that there is nowhere to keep the record.</summary>
    public static void StartIn(string dataDir)
    {
        #pragma warning disable RS0030 // Only asks whether the data directory is there yet; the runtime does the file work.
        if (started || !Directory.Exists(dataDir)) return;
        #pragma warning restore RS0030
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(FileName);
        started = true;
    }
}
