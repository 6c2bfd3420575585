#pragma warning disable RS0030 // Banned elsewhere: the App's own terminal lines are written here.

namespace MoonlightLodge.App;

/// <summary>
/// The App's own lines on the terminal: the usage, option errors, what was written where, and a long run's progress.
/// A terminal that has gone away (closed while a long run goes on) ends the lines, never the run.
/// </summary>
internal static class Terminal
{
    private static int progressWidth;
    private static bool outputGone;

    public static void Say(string line)
    {
        EndProgress();
        Write(Console.Out, line + Environment.NewLine);
    }

    public static void Complain(string line)
    {
        EndProgress();
        Write(Console.Error, line + Environment.NewLine);
    }

    /// <summary>True when the output goes to a terminal, not into a file or a pipe.</summary>
    public static bool IsInteractive => !Console.IsOutputRedirected;

    /// <summary>Writes over the last progress line, in place.</summary>
    public static void Progress(string line)
    {
        if (outputGone) return;
        Write(Console.Out, "\r" + line.PadRight(progressWidth));
        progressWidth = line.Length;
    }

    /// <summary>Ends the progress line, if one is showing, so that what follows starts on a line of its own.</summary>
    public static void EndProgress()
    {
        if (progressWidth == 0) return;
        progressWidth = 0;
        Write(Console.Out, Environment.NewLine);
    }

    private static void Write(TextWriter console, string text)
    {
        try
        {
            console.Write(text);
            console.Flush();
        }
        catch (IOException)
        {
            // Only the standard output carries the progress line; once it fails, no more is written to it.
            if (console == Console.Out) outputGone = true;
        }
    }
}
