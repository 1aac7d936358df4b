/*
 * Tables of exact texts for amounts of money and for durations. The amounts go through the
 * FormatNumber instance and so need a running TestGame, while the durations use static methods and
 * need none. The rows sit on the limits where a unit, a separator or a rounding rule changes.
 */
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Shell;

public class FormatTests
{
    /// <summary>
    /// The short form cuts after one decimal and never rounds up: 1990 is "1.9K" and 999999 stays
    /// "999.9K" instead of becoming a million. A decimal of zero is dropped, so 1050 is "1K".
    /// int.MinValue is included because its positive counterpart does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(100, "100", "100")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1.000", "1K")]
    [InlineData(1050, "1.050", "1K")]
    [InlineData(1100, "1.100", "1.1K")]
    [InlineData(1990, "1.990", "1.9K")]
    [InlineData(12345, "12.345", "12.3K")]
    [InlineData(100000, "100.000", "100K")]
    [InlineData(123456, "123.456", "123.4K")]
    [InlineData(999999, "999.999", "999.9K")]
    [InlineData(1000000, "1.000.000", "1M")]
    [InlineData(1234567, "1.234.567", "1.2M")]
    [InlineData(999999999, "999.999.999", "999.9M")]
    [InlineData(1000000000, "1.000.000.000", "1B")]
    [InlineData(2147483647, "2.147.483.647", "2.1B")]
    [InlineData(-1000, "-1.000", "-1K")]
    [InlineData(-1500, "-1.500", "-1.5K")]
    [InlineData(-123456, "-123.456", "-123.4K")]
    [InlineData(int.MinValue, "-2.147.483.648", "-2.1B")]
    public void Int_amounts(int m, string full, string shorter)
    {
        using var game = new TestGame();
        var format = FormatNumber.Instance;
        Assert.Equal((full, shorter), (format.FormatAddChar(m, "."), format.FormatShorter(m)));
    }

    /// <summary>
    /// Billions are the largest unit, so a million millions becomes "1000B". The two extremes
    /// differ in their last digit, since long.MinValue has no positive counterpart in a long.
    /// </summary>
    [Theory]
    [InlineData(1000000000000, "1.000.000.000.000", "1000B")]
    [InlineData(long.MaxValue, "9.223.372.036.854.775.807", "9223372036.8B")]
    [InlineData(long.MinValue, "-9.223.372.036.854.775.808", "-9223372036.8B")]
    public void Long_amounts(long m, string full, string shorter)
    {
        using var game = new TestGame();
        var format = FormatNumber.Instance;
        Assert.Equal((full, shorter), (format.FormatAddChar(m, "."), format.FormatShorter(m)));
    }

    /// <summary>
    /// Parts that are zero are left out, even in the middle: 3607 is "1h 7s". Whole days are
    /// dropped too, so 86400 reads "0s" and 90000 reads "1h"; use another format for waits of a day
    /// or more.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(7, "7s")]
    [InlineData(60, "1m")]
    [InlineData(67, "1m 7s")]
    [InlineData(3600, "1h")]
    [InlineData(3607, "1h 7s")]
    [InlineData(18127, "5h 2m 7s")]
    [InlineData(36600, "10h 10m")]
    [InlineData(86400, "0s")]
    [InlineData(90000, "1h")]
    [InlineData(6.9996, "7s")] // rounded to the millisecond first
    public void Shortcut_durations(double seconds, string text) => Assert.Equal(text, TimeFormat.FormatShortcut(seconds));

    /// <summary>
    /// The leading unit is written plainly and the ones after it with two digits, but seconds on
    /// their own are padded too. From one day on the seconds disappear: 1,000,000 is 11 days, 13
    /// hours, 46 minutes and 40 seconds, and the 40 are not shown.
    /// </summary>
    [Theory]
    [InlineData(0, "00 giây")]
    [InlineData(9, "09 giây")]
    [InlineData(59, "59 giây")]
    [InlineData(60, "1 phút 00 giây")]
    [InlineData(754, "12 phút 34 giây")]
    [InlineData(3725, "1 giờ 02 phút 05 giây")]
    [InlineData(43200, "12 giờ 00 phút 00 giây")]
    [InlineData(86400, "1 ngày 00 giờ 00 phút")]
    [InlineData(1_000_000, "11 ngày 13 giờ 46 phút")]
    public void Durations_in_words(double seconds, string text) => Assert.Equal(text, TimeFormat.FormatWithColon(seconds));

    /// <summary>
    /// Shows the largest unit and the one just below it, separated by two spaces. If that second
    /// unit is zero it is left out and nothing smaller takes its place, so 3605 is "1h" and the 5
    /// seconds are lost.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(45, "45s")]
    [InlineData(60, "1m")]
    [InlineData(65, "1m  5s")]
    [InlineData(3600, "1h")]
    [InlineData(3660, "1h  1m")]
    [InlineData(3605, "1h")]
    [InlineData(90000, "1d  1h")]
    [InlineData(1_000_000, "11d  13h")]
    public void Durations_with_space(double seconds, string text) => Assert.Equal(text, TimeFormat.FormatWithSpace(seconds));
}
