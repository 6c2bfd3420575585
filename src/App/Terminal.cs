#pragma warning disable RS0030 // Banned elsewhere: the App's own terminal lines are written here.

namespace MoonlightLodge.App;

/// <summary>The App's own lines on the terminal: the usage, option errors, and what was written where.</summary>
internal static class Terminal
{
    public static void Say(string line) => Console.WriteLine(line);

    public static void Complain(string line) => Console.Error.WriteLine(line);
}
