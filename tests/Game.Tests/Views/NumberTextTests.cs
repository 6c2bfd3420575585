/*
 * Pins down how whole numbers are written, in short and in full form, at the values where the
 * short form changes. The full form always groups by thousands; the short one switches to K, M or
 * B with one decimal.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class NumberTextTests
{
    /// <summary>
    /// 99,999 has six characters and stays whole, while 100,000 becomes 100.0K. Halves round away
    /// from zero, so 123,450 gives 123.5K. 999,950 would round to 1000.0K and so moves up to 1.0M.
    /// A minus sign does not count towards the six, as -12,400 shows, and int.MinValue is included
    /// because its absolute value does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1_000, "1,000", "1,000")]
    [InlineData(9_999, "9,999", "9,999")]
    [InlineData(12_400, "12,400", "12,400")]
    [InlineData(99_999, "99,999", "99,999")]
    [InlineData(100_000, "100.0K", "100,000")]
    [InlineData(123_449, "123.4K", "123,449")]
    [InlineData(123_450, "123.5K", "123,450")]
    [InlineData(999_949, "999.9K", "999,949")]
    [InlineData(999_950, "1.0M", "999,950")]
    [InlineData(3_140_000, "3.1M", "3,140,000")]
    [InlineData(99_950_000, "100.0M", "99,950,000")]
    [InlineData(999_950_000, "1.0B", "999,950,000")]
    [InlineData(1_234_567_890, "1.2B", "1,234,567,890")]
    [InlineData(PlayLimits.MaxMoney, "1.0B", "1,000,000,000")]
    [InlineData(int.MaxValue, "2.1B", "2,147,483,647")]
    [InlineData(-42, "-42", "-42")]
    [InlineData(-12_400, "-12,400", "-12,400")]
    [InlineData(-3_140_000, "-3.1M", "-3,140,000")]
    [InlineData(int.MinValue, "-2.1B", "-2,147,483,648")]
    public void A_number_is_written_in_full_up_to_six_characters_then_short_unless_full_numbers_are_chosen(int value, string shortForm, string fullForm)
    {
        Assert.Equal(shortForm, NumberText.Of(value, full: false));
        Assert.Equal(fullForm, NumberText.Of(value, full: true));
    }
}
