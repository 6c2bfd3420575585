using MoonlightLodge.Game.Ledger;

namespace MoonlightLodge.Balance;

/// <summary>One autoplayed game: its economy sampled every game second and the story its run report tells.</summary>
internal sealed record PlayedGame(Tuning Tuning, int Seed, IReadOnlyList<GameSample> Samples, IReadOnlyList<LedgerEntry> Timeline);
