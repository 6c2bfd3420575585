using System.Runtime;
using MoonlightLodge.Engine;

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

    /// <summary>
    /// Starts once the directory exists: before that there is nowhere to keep the record. The runtime
    /// opens the file by its name, following links and waiting on a FIFO, so only a regular file (or
    /// none) is handed over: a link planted there is removed, and anything else stops the record for this run.
    /// </summary>
    public static void StartIn(string dataDir)
    {
        #pragma warning disable RS0030 // Only looks at the data directory and the record's name; the runtime does the file work.
        if (started || !Directory.Exists(dataDir)) return;
        var path = Path.Combine(dataDir, FileName);
        var kind = SafeFile.KindAt(path);
        if (kind is not null && (kind is not (SafeFile.Link or SafeFile.HardLink) || !TryDelete(path))) return;
        #pragma warning restore RS0030
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(FileName);
        started = true;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            #pragma warning disable RS0030 // Removes only the link at the record's name, never what it points to.
            File.Delete(path);
            #pragma warning restore RS0030
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
