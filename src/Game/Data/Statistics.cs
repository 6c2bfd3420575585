using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Data;

/// <summary>
/// The player's own figures over the whole game and the achievements earned, stored with the
/// progress so that each event counts once: the statistics system writes them as events happen,
/// the achievement system adds to <see cref="Earned"/>. Field order is the stored order.
/// </summary>
[StoredRecord]
public sealed class Statistics
{
    /// <summary>Game time played, in whole seconds; the paused game and the time away are not play.</summary>
    public int SecondsPlayed;
    public int Nights;
    public int CoinsEarned;
    public int CoinsSpent;
    public int GhostsCaught;
    public int GhostsSold;
    public int RoomsOpened;
    public int RoomsUpgraded;
    public int HelpersHired;
    /// <summary>Hotels moved on to, the first not counted.</summary>
    public int HotelsOpened;
    /// <summary>The largest takings of one night.</summary>
    public int BestNight;
    /// <summary>Money collected for the time the game was closed.</summary>
    public int AwayCoins;
    /// <summary>New seasons begun after a last hotel was complete.</summary>
    public int SeasonsStarted;
    /// <summary>The UTC day counting began, yyyy-MM-dd.</summary>
    public string? CountedFrom;
    /// <summary>Whether counting began with the game itself, rather than with a game stored before there were statistics.</summary>
    public bool SinceNewGame;
    /// <summary>The names of the achievements earned, in the order earned, each ended by a line break (a name is plain text).</summary>
    public string? Earned;

    public const char NameEnd = '\n';

    public IReadOnlyList<string> EarnedNames => (Earned ?? "").Split(NameEnd, StringSplitOptions.RemoveEmptyEntries);

    public int this[Statistic statistic] => statistic switch
    {
        Statistic.SecondsPlayed => SecondsPlayed,
        Statistic.Nights => Nights,
        Statistic.CoinsEarned => CoinsEarned,
        Statistic.CoinsSpent => CoinsSpent,
        Statistic.GhostsCaught => GhostsCaught,
        Statistic.GhostsSold => GhostsSold,
        Statistic.RoomsOpened => RoomsOpened,
        Statistic.RoomsUpgraded => RoomsUpgraded,
        Statistic.HelpersHired => HelpersHired,
        Statistic.HotelsOpened => HotelsOpened,
        Statistic.BestNight => BestNight,
        Statistic.AwayCoins => AwayCoins,
        Statistic.SeasonsStarted => SeasonsStarted,
        _ => throw new ArgumentOutOfRangeException(nameof(statistic), statistic, null),
    };
}
