/*
 * Damages a copy of the tutorial's step table in one way at a time and checks the exact sentence
 * TutorialSteps.Fault gives for it. Broken makes the copy for the Break each case names, and the
 * theory hands it to the check. The undamaged table is a case as well and must give null.
 */
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

public class TutorialTableTests
{
    public enum Break { None, RowMissing, StepsSwapped, NothingCompletes, CueNeverSent, ZoneWithdrawn, PurchaseLeadsNowhere }

    private static List<TutorialStepRow> Broken(Break fault)
    {
        // ToList gives a new list and the with expressions make new rows, so the table the game
        // uses stays whole for the other cases.
        var rows = TutorialSteps.Rows.ToList();
        switch (fault)
        {
            case Break.RowMissing: rows.RemoveAt(3); break;
            case Break.StepsSwapped: (rows[3], rows[4]) = (rows[4], rows[3]); break;
            case Break.NothingCompletes: rows[2] = rows[2] with { CompletedBy = TutorCue.None }; break;
            case Break.CueNeverSent: rows[4] = rows[4] with { CompletedBy = (TutorCue)16 }; break;
            case Break.ZoneWithdrawn: rows[5] = rows[5] with { ZonesShown = TutorZones.OpenHotel }; break;
            // The row changed is KILL_GHOSTS, yet the fault names BUY_FIRST_ROOM, the step whose
            // completion leads to it.
            case Break.PurchaseLeadsNowhere: rows[1] = rows[1] with { Target = TutorTarget.ShopZone }; break;
        }
        return rows;
    }

    // The table is checked at every start of a tutorial; a fault there would strand a player at a step.
    [Theory]
    [InlineData(Break.None, null)]
    [InlineData(Break.RowMissing, "5 rows for 6 steps")]
    [InlineData(Break.StepsSwapped, "row 3 is SELL_GHOST, not KILL_NIGHT_GHOST")]
    [InlineData(Break.NothingCompletes, "nothing completes OPEN_HOTEL")]
    [InlineData(Break.CueNeverSent, "SELL_GHOST waits on 16, which the game never sends")]
    [InlineData(Break.ZoneWithdrawn, "OPEN_SECOND_ROOM hides Shop, shown at the step before")]
    [InlineData(Break.PurchaseLeadsNowhere, "BUY_FIRST_ROOM is completed by a room bought, but KILL_GHOSTS is not about that room")]
    public void The_step_table_is_whole_and_in_order_and_each_step_can_be_completed(Break fault, string? message) =>
        Assert.Equal(message, TutorialSteps.Fault(Broken(fault)));
}
