using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

/// <summary>The steps of a night that tests of the hotel share.</summary>
internal static class NightSteps
{
    /// <summary>Stands in the open-hotel zone until it has fired, then steps back into the lobby.</summary>
    public static void OpenTheHotel(HotelHarness run)
    {
        // A zone back this very frame would find the player on it already, and wait for a step off and on.
        run.Step();
        run.PutPlayerInZone(run.Level.OpenHotelZone);
        run.StepSeconds(run.Config.ZoneActivationTime + 0.05f);
        run.PutPlayerAt(new Vector3(0f, 0f, 6f));
    }

    /// <summary>What the guests' arrival announces: a visitor of the night standing at its room.</summary>
    public static void GuestArrives(HotelHarness run, RoomView room)
    {
        var visitor = run.Root.Scene.Instantiate(run.Scene.VisitorPrefab, room.VisitorTarget.Position, Quaternion.Identity)
            .GetComponent<PersonView>()!;
        visitor.RoomView = room;
        visitor.DestType = DestType.ROOM;
        visitor.IsMoving = false;
        run.Game.Visitors.Add(visitor);
        GameSignals.Get<ReachSignal>().Dispatch(visitor);
    }
}
