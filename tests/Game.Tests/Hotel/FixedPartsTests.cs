/*
 * Checks that shapes marked Static really hold still. The world matrix of each one is recorded at
 * the start, a night is run with ghosts and guests about, and the matrices are compared again.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class FixedPartsTests
{
    /// <summary>
    /// Climbs from the shape through all its parents, since the DoorSwing may sit on an ancestor
    /// that carries the shape along.
    /// </summary>
    private static bool Swings(Shape shape)
    {
        for (var t = shape.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<DoorSwing>() is not null) return true;
        return false;
    }

    [Fact]
    public void The_fixed_parts_of_the_level_stay_where_they_were_built_through_a_night_and_no_swinging_door_is_among_them()
    {
        var run = new HotelHarness(stored: NightPlay.Bought(FirstHotel.RoomCount, (0, 2), (3, 1)));
        // Inactive shapes are included, so parts that only appear later are checked too.
        var shapes = run.Loop.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<Shape>(includeInactive: true)).ToList();
        var fixedParts = shapes.Where(s => s.Static).ToList();
        var placed = fixedParts.ToDictionary(s => s, s => s.Transform.LocalToWorld);

        // Guards against an empty success: with few or no fixed shapes the checks below would pass
        // trivially.
        Assert.True(fixedParts.Count > shapes.Count / 2, $"{fixedParts.Count} of {shapes.Count} shapes are fixed");
        Assert.Contains(shapes, s => !s.Static && Swings(s));
        Assert.DoesNotContain(fixedParts, Swings);

        NightSteps.OpenTheHotel(run);
        run.StepSeconds(run.Config.GhostSpawnDelay + 10f);

        Assert.All(fixedParts, s => Assert.True(placed[s] == s.Transform.LocalToWorld, $"{s.Name} moved"));
        // The scene is searched again to catch static shapes created or marked during the night,
        // which have no recorded place.
        Assert.DoesNotContain(run.Loop.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<Shape>(includeInactive: true)),
            s => s.Static && !placed.ContainsKey(s));
    }
}
