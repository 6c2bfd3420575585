namespace MoonlightLodge.Game.Framework;

public static class LogExtensions
{
    /// <summary>The framework's developer log. It is silent in this game: the lines are for debugging sessions only.</summary>
    public static void Log(string message)
    {
    }
}
