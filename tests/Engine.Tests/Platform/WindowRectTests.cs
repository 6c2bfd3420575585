/*
 * Checks that a remembered window rectangle is moved, and shrunk if necessary, to fit wholly on
 * one of two side-by-side monitors of different sizes.
 */
namespace MoonlightLodge.Engine.Tests;

public class WindowRectTests
{
    private static readonly WindowRect Left = new(0, 0, 1920, 1080);
    /// <summary>
    /// Covers x 1920 to 3200 and y 200 to 920, so its top and bottom do not line up with the first
    /// monitor.
    /// </summary>
    private static readonly WindowRect Right = new(1920, 200, 1280, 720);

    /// <summary>
    /// Columns are the case, the stored place and the expected place. A window at y 700 with height
    /// 600 would end at 1300, so it moves up to 920 - 600 = 320. An 800x600 window off every
    /// monitor is centred on the first at (1920 - 800) / 2 = 560 and (1080 - 600) / 2 = 240.
    /// </summary>
    public static TheoryData<string, WindowRect, WindowRect> Places() => new()
    {
        { "wholly on the first monitor", new(100, 80, 1280, 720), new(100, 80, 1280, 720) },
        { "wholly on the second monitor", new(2000, 300, 800, 600), new(2000, 300, 800, 600) },
        { "hanging off the first's left edge", new(-300, 100, 1000, 700), new(0, 100, 1000, 700) },
        { "across both, more on the second", new(1700, 100, 1000, 700), new(1920, 200, 1000, 700) },
        { "mostly on the second, partly off its bottom", new(2100, 700, 800, 600), new(2100, 320, 800, 600) },
        { "larger than the second monitor it was on", new(1900, 150, 2560, 1440), new(1920, 200, 1280, 720) },
        { "off every monitor (one unplugged since)", new(5000, 100, 800, 600), new(560, 240, 800, 600) },
        { "off every monitor and larger than the first", new(-9000, -9000, 4000, 3000), new(0, 0, 1920, 1080) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_remembered_window_is_brought_wholly_onto_the_monitor_it_overlaps_most_else_centred_on_the_first(
        string where, WindowRect stored, WindowRect expected)
    {
        Assert.True(expected == stored.BroughtOnto([Left, Right]), $"{where}: {stored.BroughtOnto([Left, Right])}");
    }
}
