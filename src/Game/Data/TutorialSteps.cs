namespace MoonlightLodge.Game.Data;

/// <summary>
/// The tutorial, step by step. Before the second room, catching a room's last ghost completes any
/// step, the ghost steps' own and the others alike.
/// </summary>
public static class TutorialSteps
{
    public static IReadOnlyList<TutorialStepRow> Rows { get; } =
    [
        new(TutorStep.BUY_FIRST_ROOM, TutorCue.RoomBought | TutorCue.RoomCleared, TutorTarget.FirstRoomZone, TutorZones.None, TutorLine.Task),
        new(TutorStep.KILL_GHOSTS, TutorCue.RoomCleared, TutorTarget.FirstRoom, TutorZones.None, TutorLine.Task),
        new(TutorStep.OPEN_HOTEL, TutorCue.HotelOpened | TutorCue.RoomCleared, TutorTarget.OpenHotelZone, TutorZones.OpenHotel, TutorLine.Task),
        new(TutorStep.KILL_NIGHT_GHOST, TutorCue.RoomCleared, TutorTarget.FirstRoom, TutorZones.OpenHotel, TutorLine.TaskOrOpenHotel),
        new(TutorStep.SELL_GHOST, TutorCue.GhostsSold | TutorCue.RoomCleared, TutorTarget.ShopZone, TutorZones.OpenHotel | TutorZones.Shop, TutorLine.Task),
        new(TutorStep.OPEN_SECOND_ROOM, TutorCue.RoomBought, TutorTarget.SecondRoomZone, TutorZones.OpenHotel | TutorZones.Shop, TutorLine.TaskOrCoinSource),
    ];

    /// <summary>The row of a step before <see cref="TutorStep.COMPLETE"/>.</summary>
    public static TutorialStepRow Of(TutorStep step) => Rows[(int)step];

    /// <summary>Stops the start on a broken table, naming the row at fault.</summary>
    public static void Check()
    {
        if (Fault(Rows) is { } fault) throw new InvalidOperationException($"The tutorial's steps are broken: {fault}");
    }

    /// <summary>
    /// What is wrong with the rows, or null: one row per step in the steps' order, each completed by
    /// cues the game sends; a zone once out stays out (a step shows only the zones it adds); a room bought
    /// leads on to a step about that room, which is presented with its ghosts.
    /// </summary>
    public static string? Fault(IReadOnlyList<TutorialStepRow> rows)
    {
        if (rows.Count != (int)TutorStep.COMPLETE) return $"{rows.Count} rows for {(int)TutorStep.COMPLETE} steps";
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Step != (TutorStep)i) return $"row {i} is {row.Step}, not {(TutorStep)i}";
            if (row.CompletedBy == TutorCue.None) return $"nothing completes {row.Step}";
            if ((row.CompletedBy & ~Sent) != TutorCue.None) return $"{row.Step} waits on {row.CompletedBy & ~Sent}, which the game never sends";
            if (i > 0 && (rows[i - 1].ZonesShown & ~row.ZonesShown) != TutorZones.None)
                return $"{row.Step} hides {rows[i - 1].ZonesShown & ~row.ZonesShown}, shown at the step before";
            bool last = i == rows.Count - 1;
            if (!last && row.CompletedBy.HasFlag(TutorCue.RoomBought) && !IsRoom(rows[i + 1].Target))
                return $"{row.Step} is completed by a room bought, but {rows[i + 1].Step} is not about that room";
        }
        return null;
    }

    private const TutorCue Sent = TutorCue.RoomBought | TutorCue.RoomCleared | TutorCue.HotelOpened | TutorCue.GhostsSold;

    private static bool IsRoom(TutorTarget target) => target == TutorTarget.FirstRoom;
}
