namespace MoonlightLodge.Game.Tests;

/// <summary>
/// Plays the hotel the way a newcomer who follows the arrow would, through the joystick only:
/// catch any ghost in sight; else walk to the zone the arrow shows; else sell ghosts in stock;
/// else open the hotel; else wait. It reads the scene and the records, and changes neither.
/// </summary>
internal sealed class NewcomerPlay(HotelHarness run)
{
    private readonly HotelWalker walker = new(run);

    public HotelWalker Walker => walker;

    /// <summary>Plays until <paramref name="done"/> holds; fails after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void PlayUntil(Func<bool> done, float timeoutSeconds, string what) =>
        run.RunUntil(() =>
        {
            if (done()) return true;
            Act();
            return false;
        }, timeoutSeconds, what);

    /// <summary>Decides the stick for the next frame.</summary>
    public void Act()
    {
        var level = run.Level;
        if (ArrowSight.HauntedRoom(run) is { } room) walker.Towards(room.HelperTarget.Position);
        else if (ArrowSight.ArrowZone(run) is { } shown) walker.Towards(shown.Transform.Position);
        else if (run.Player.Ghosts > 0 && level.ShopZone.SceneObject.ActiveInHierarchy) walker.Towards(level.ShopZone.Transform.Position);
        else if (level.OpenHotelZone.SceneObject.ActiveInHierarchy) walker.Towards(level.OpenHotelZone.Transform.Position);
        else walker.Stop();
    }
}
