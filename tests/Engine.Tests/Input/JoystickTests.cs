/*
 * Checks how a joystick turns a press and drag into a direction no longer than 1, and when that
 * direction falls back to zero.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class JoystickTests
{
    private static Joystick Build()
    {
        var loop = new EngineLoop(TestServices.Create());
        Joystick joystick = null!;
        // With a radius of 100, a drag of 30 units gives 0.3.
        loop.Load(scene => joystick = scene.CreateObject("Joystick").AddComponent<Joystick>(j => j.Radius = 100f));
        return joystick;
    }

    [Fact]
    public void A_drag_inside_the_dead_zone_gives_no_direction()
    {
        var joystick = Build();
        joystick.Press(new Vector2(500f, 500f));

        // About 9.4 units from the press, which is still inside the dead zone.
        joystick.Drag(new Vector2(508f, 495f));
        Assert.Equal(Vector2.Zero, joystick.Direction);

        joystick.Drag(new Vector2(500f, 530f));
        // The sign of y flips, and the length isn't rescaled from the edge of the dead zone.
        Assert.Equal(new Vector2(0f, -0.3f), joystick.Direction);
    }

    /// <summary>
    /// Longer input is scaled to length 1, so (3, 4) becomes (0.6, 0.8); shorter input is kept, and
    /// input that isn't finite gives zero.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.4f, 0.3f, 0.4f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(0f, -2f, 0f, -1f)]
    [InlineData(float.NaN, float.NaN, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 0f, 0f, 0f)]
    public void A_direction_set_directly_is_at_most_1_long(float x, float y, float expectedX, float expectedY)
    {
        var joystick = Build();

        joystick.Direction = new Vector2(x, y);

        Assert.True(Vector2.Distance(new Vector2(expectedX, expectedY), joystick.Direction) < 1e-5f);
    }

    [Fact]
    public void Hiding_the_joystick_lets_go_of_it()
    {
        var joystick = Build();
        joystick.Press(new Vector2(500f, 500f));
        joystick.Drag(new Vector2(600f, 500f));

        joystick.SceneObject.SetActive(false);

        Assert.False(joystick.Held);
        Assert.Equal(Vector2.Zero, joystick.Direction);
    }
}
