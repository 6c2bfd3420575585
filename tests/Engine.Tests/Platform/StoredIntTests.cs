/*
 * Checks a stored whole-number setting with a default and a validity rule, and the window position
 * built from several such settings. Reading never trusts what is stored: a missing value gives the
 * default quietly, a bad one gives the default with an error in ReadChecked, and Write refuses a
 * bad value outright.
 */
namespace MoonlightLodge.Engine.Tests;

public class StoredIntTests
{
    /// <summary>
    /// Valid values are 0, 10, 20 and so on to 100, and the default is 100.
    /// </summary>
    private static readonly StoredInt Volume = new("sound.effects", 100, v => v is >= 0 and <= 100 && v % 10 == 0, "0 to 100 in steps of 10");

    /// <summary>
    /// Columns are the description, the stored value (null stores nothing), the expected result and
    /// whether an error is logged. The bad numbers each break one half of the rule: 250 and -10 are
    /// multiples of 10 outside the range, while 45 is in range but off the steps.
    /// </summary>
    public static TheoryData<string, object?, int, bool> StoredValues() => new()
    {
        { "missing", null, 100, false },
        { "a good value", 40, 40, false },
        { "the lowest", 0, 0, false },
        { "above the range", 250, 100, true },
        { "below the range", -10, 100, true },
        { "between the steps", 45, 100, true },
        { "text", "loud", 100, true },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_stored_value_reads_back_when_good_and_as_the_default_with_a_logged_error_otherwise(string what, object? stored, int read, bool logged)
    {
        var settings = new MemorySettingsStore();
        // A null matches neither pattern, so the key stays absent.
        if (stored is int number) settings.SetInt(Volume.Key, number);
        if (stored is string text) settings.SetString(Volume.Key, text);
        var log = new RecordingLog();

        Assert.Equal(read, Volume.ReadChecked(settings, log));
        Assert.Equal(read, Volume.Read(settings));
        Assert.True(logged == (log.ErrorLines.Count == 1), what);
        if (logged) Assert.Contains("sound.effects", log.ErrorLines[0]);
    }

    // Some settings are read every frame; a hand-edited bad value must not make every frame allocate.
    [Theory]
    [InlineData(250)]
    [InlineData(45)]
    public void Reading_an_unusable_value_allocates_nothing(int stored)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(Volume.Key, stored);
        // One read before the mark keeps one-time costs of the first call out of the measurement.
        Volume.Read(settings);

        long mark = ThreadAllocations.Mark();
        for (int i = 0; i < 100; i++) Volume.Read(settings);

        Assert.Equal(0, ThreadAllocations.Since(mark));
    }

    [Fact]
    public void A_written_value_is_read_back_and_a_value_against_the_rule_is_refused()
    {
        var settings = new MemorySettingsStore();
        Volume.Write(settings, 30);
        Assert.Equal(30, Volume.Read(settings));
        // The refused 35 must leave the earlier 30 in place.
        Assert.Throws<ArgumentOutOfRangeException>(() => Volume.Write(settings, 35));
        Assert.Equal(30, Volume.Read(settings));
    }

    [Fact]
    public void The_window_place_is_read_only_when_every_part_is_stored_and_good()
    {
        var settings = new MemorySettingsStore();
        var log = new RecordingLog();
        Assert.Null(WindowSettings.ReadPlace(settings, log, "centred at 1280x720"));

        // A negative X is valid, since a monitor can lie left of the origin.
        WindowSettings.WritePlace(settings, new WindowRect(-40, 30, 900, 600));
        Assert.Equal(new WindowRect(-40, 30, 900, 600), WindowSettings.ReadPlace(settings, log, "centred at 1280x720"));
        Assert.Empty(log.ErrorLines);

        // Both parts are broken at once to show that each gets its own error; they are reported y
        // first, though width was changed first.
        settings.SetInt(WindowSettings.Width.Key, 5);
        settings.SetString(WindowSettings.Y.Key, "top");
        Assert.Null(WindowSettings.ReadPlace(settings, log, "centred at 1280x720"));
        // Each part names the window that opens instead, not a part's own fallback.
        Assert.Equal(["Setting window.y is not a whole number; the window opens centred at 1280x720.",
            "Setting window.width is 5, not 64 to 16384; the window opens centred at 1280x720."], log.ErrorLines);
    }
}
