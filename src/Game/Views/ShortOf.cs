namespace MoonlightLodge.Game.Views;

/// <summary>The line that says why a purchase did not happen, such as "42 more coins needed".</summary>
public static class ShortOf
{
    public const string Coins = "coin";
    public const string Ghosts = "ghost";

    public static string Line(int missing, string unit, bool fullNumbers) =>
        $"{NumberText.Of(missing, fullNumbers)} more {unit}{(missing == 1 ? "" : "s")} needed";
}
