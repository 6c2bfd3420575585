namespace MoonlightLodge.TestKit;

/// <summary>
/// Plays the hotel as a newcomer at the keyboard who follows the arrow: catch a ghost in sight
/// by walking into its room; else walk to the zone the arrow shows; else sell ghosts in stock;
/// else open the hotel; else wait. The keys are the <see cref="KeyboardWalker"/>'s.
/// </summary>
public sealed class KeyboardPlay(HotelHarness run)
{
    public KeyboardWalker Walker { get; } = new(run);

    /// <summary>Decides the keys for the next frame.</summary>
    public void Act()
    {
        var level = run.Level;
        if (ArrowSight.HauntedRoom(run) is { } room)
        {
            // Inside, the laser does the rest.
            if (Walker.RoomAt(Walker.Feet) == room) Walker.Towards(Walker.Feet);
            else Walker.Towards(room.HelperTarget.Position);
        }
        else if (ArrowSight.ArrowZone(run) is { } shown) Walker.Towards(shown.Transform.Position);
        else if (run.Player.Ghosts > 0 && level.ShopZone.SceneObject.ActiveInHierarchy) Walker.Towards(level.ShopZone.Transform.Position);
        else if (level.OpenHotelZone.SceneObject.ActiveInHierarchy) Walker.Towards(level.OpenHotelZone.Transform.Position);
        else Walker.Towards(Walker.Feet);
    }

    /// <summary>Plays until <paramref name="done"/> holds; false when <paramref name="timeoutSeconds"/> of game time ran out first.</summary>
    public bool PlayUntil(Func<bool> done, float timeoutSeconds)
    {
        for (int frame = 0; frame < TestLoop.FramesIn(timeoutSeconds); frame++)
        {
            if (done()) return true;
            Act();
            run.Step();
        }
        return done();
    }
}
