using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Ledger;

/// <summary>One line of the books at its game time; the fields that do not apply stay null.</summary>
public sealed class LedgerEntry(double time, HappeningKind what)
{
    public double Time { get; } = time;
    public HappeningKind What { get; } = what;
    public int? Night { get; init; }
    public int? Room { get; init; }
    public int? Level { get; init; }

    /// <summary>The helper upgrade's kind, or the tutorial step's name.</summary>
    public string? Kind { get; init; }

    /// <summary>The hires or the task so far, the tutorial step's number, or the hotel opened.</summary>
    public int? Number { get; init; }

    /// <summary>What a purchase cost, in <see cref="Currency"/>.</summary>
    public int? Price { get; init; }
    public Currency? Currency { get; init; }

    /// <summary>The rooms' takings of the night that ended, or of the time the game was closed.</summary>
    public int? Income { get; init; }
}
