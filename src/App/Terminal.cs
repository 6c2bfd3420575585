#pragma warning disable RS0030 // Banned elsewhere: the App's own terminal lines are written here.

namespace MoonlightLodge.App;

/// <summary>The App's own lines on the terminal: the usage, option errors, what was written where, and a long run's progress.</summary>
internal static class Terminal
{
    private static int progressWidth;

    public static void Say(string line)
    {
        EndProgress();
        Console.WriteLine(line);
    }

    public static void Complain(string line)
    {
        EndProgress();
        Console.Error.WriteLine(line);
    }

    /// <summary>True when the output goes to a terminal, not into a file or a pipe.</summary>
    public static bool IsInteractive => !Console.IsOutputRedirected;

    /// <summary>Writes over the last progress line, in place.</summary>
    public static void Progress(string line)
    {
        Console.Write("\r" + line.PadRight(progressWidth));
        progressWidth = line.Length;
    }

    /// <summary>Ends the progress line, if one is showing, so that what follows starts on a line of its own.</summary>
    public static void EndProgress()
    {
        if (progressWidth == 0) return;
        Console.WriteLine();
        progressWidth = 0;
    }
}
