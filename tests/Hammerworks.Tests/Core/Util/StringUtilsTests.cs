/*
 * Pins the text helpers in StringUtils: clock texts from seconds, countdown texts,
 * invariant-culture formatting through MakeString, and the position of a name within an enum. The
 * time theories run one input through several formats at once, since these differ in how they
 * treat hours, days and negative values. Other tests compare MakeString with string.Format and
 * check that countdown texts shown before are reused without new allocations.
 */
using Hammerworks.Core.Util;

namespace Hammerworks.Tests.Core.Util;

public class StringUtilsTests
{
    /// <summary>
    /// The member with value -1 is declared last and expected at index 4, which shows that the
    /// result is a position in the name list and not the member's value.
    /// </summary>
    private enum Anchor : short
    {
        SafeArea = 0,
        LT = 1,
        Center = 2,
        Max = 3,
        Invalid = -1,
    }

    private enum Empty
    {
    }

    /// <summary>
    /// The minutes form is empty above 3600 seconds but shows "00:00" at exactly 3600. HHMMSS drops
    /// whole days, so 90000 seconds, or 25 hours, reads 01:00:00, while HHMM keeps the total of 25.
    /// For negative times each nonzero part carries its own sign, and the minutes form has no lower
    /// limit: -3661 loses its hour and reads "-01:-01".
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", "00:00:00", "00:00:00")]
    [InlineData(59.4994, "00:59", "00:00:59", "00:00:59")]
    [InlineData(59.9995, "01:00", "00:01:00", "00:01:00")]
    [InlineData(65, "01:05", "00:01:05", "00:01:05")]
    [InlineData(3599, "59:59", "00:59:59", "00:59:59")]
    [InlineData(3600, "00:00", "01:00:00", "01:00:00")]
    [InlineData(3600.0004, "", "01:00:00", "01:00:00")]
    [InlineData(3601, "", "01:00:01", "01:00:01")]
    [InlineData(86399, "", "23:59:59", "23:59:59")]
    [InlineData(90000, "", "01:00:00", "25:00:00")]
    [InlineData(360000, "", "04:00:00", "100:00:00")]
    [InlineData(-65, "-01:-05", "00:-01:-05", "00:-01:-05")]
    [InlineData(-3661, "-01:-01", "-01:-01:-01", "-01:-01:-01")]
    [InlineData(-90000, "00:00", "-01:00:00", "-25:00:00")]
    public void Time_texts(double seconds, string mmss, string hhmmss, string totalHours)
    {
        Assert.Equal(mmss, StringUtils.GetTimeStringbySecondsMMSS(seconds));
        Assert.Equal(hhmmss, StringUtils.GetTimeStringbySecondsHHMMSS(seconds));
        Assert.Equal(totalHours, StringUtils.GetTimeStringbySecondsHHMM(seconds));
    }

    /// <summary>
    /// The fraction is cut, not rounded, so 74.9999 still shows 74. Negative values and NaN count
    /// as 0, and large ones stop at int.MaxValue: 2147483647 seconds is 596523 hours, 14 minutes
    /// and 7 seconds. The hour part appears from 3600 on and does not wrap at 24.
    /// </summary>
    [Theory]
    [InlineData(74.5, 74, "01:14")]
    [InlineData(74.9999, 74, "01:14")]
    [InlineData(75, 75, "01:15")]
    [InlineData(0.5, 0, "00:00")]
    [InlineData(0, 0, "00:00")]
    [InlineData(-3, 0, "00:00")]
    [InlineData(59.99, 59, "00:59")]
    [InlineData(3599.9, 3599, "59:59")]
    [InlineData(3600.5, 3600, "01:00:00")]
    [InlineData(90061.7, 90061, "25:01:01")]
    [InlineData(double.NaN, 0, "00:00")]
    [InlineData(1e12, int.MaxValue, "596523:14:07")]
    public void Countdowns_drop_the_fraction_of_a_second(double seconds, int whole, string text)
    {
        Assert.Equal(whole, StringUtils.CountdownSeconds(seconds));
        Assert.Equal(text, StringUtils.GetCountdownText(StringUtils.CountdownSeconds(seconds)));
    }

    [Fact]
    public void A_countdown_shown_again_makes_no_new_texts()
    {
        // The first pass checks every text under an hour and also makes sure each one has been
        // created. The interpolated expected text allocates, so it must stay out of the measured
        // pass.
        for (int s = 3599; s >= 0; s--)
        {
            Assert.Equal($"{s / 60:D2}:{s % 60:D2}", StringUtils.GetCountdownText(s));
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int s = 3599; s >= 0; s--)
        {
            StringUtils.GetCountdownText(s);
            // This method was not called in the first pass, so its texts must already exist as
            // well for the total to stay at zero.
            StringUtils.GetTimeStringbySecondsMMSS(s);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The range's end is TimeSpan.MaxValue, 10675199 days and 2:48:05, so the total hours are
    /// 10675199 * 24 + 2 = 256204778.
    /// </summary>
    [Theory]
    // Not a number reads as no time; a time past the duration range reads as the range's end (an hour or more: no
    // minutes-and-seconds text).
    [InlineData(double.NaN, "00:00", "00:00:00", "00:00:00")]
    [InlineData(double.PositiveInfinity, "", "02:48:05", "256204778:48:05")]
    [InlineData(1e300, "", "02:48:05", "256204778:48:05")]
    [InlineData(double.NegativeInfinity, "-48:-05", "-02:-48:-05", "-256204778:-48:-05")]
    public void Time_texts_of_broken_values_read_as_no_time_or_the_range_s_end(double seconds, string mmss, string hhmmss, string totalHours)
    {
        Assert.Equal(mmss, StringUtils.GetTimeStringbySecondsMMSS(seconds));
        Assert.Equal(hhmmss, StringUtils.GetTimeStringbySecondsHHMMSS(seconds));
        Assert.Equal(totalHours, StringUtils.GetTimeStringbySecondsHHMM(seconds));
    }

    [Fact]
    public void MakeString_substitutes_under_the_invariant_culture_and_returns_the_format_without_arguments()
    {
        Assert.Equal("Factory_Name_3", StringUtils.MakeString("{0}{1}", "Factory_Name_", 3));
        Assert.Equal("1,234.50 x 07", StringUtils.MakeString("{0:#,0.00} x {1:D2}", 1234.5, 7));
        Assert.Equal("a-b-c-d", StringUtils.MakeString("{0}-{1}-{2}-{3}", "a", "b", "c", "d"));
        // With no arguments the format is not parsed, so braces come through literally; an empty
        // array must behave the same way.
        Assert.Equal("{0} as is", StringUtils.MakeString("{0} as is"));
        Assert.Equal("{0} as is", StringUtils.MakeString("{0} as is", Array.Empty<object>()));
        Assert.Equal("outer inner 2", StringUtils.MakeString("outer {0}", StringUtils.MakeString("inner {0}", 2)));
    }

    /// <summary>
    /// Matching is case-sensitive, and a null, empty or unknown name gives -1. "Invalid" is a real
    /// member and so gets an index.
    /// </summary>
    [Theory]
    [InlineData("SafeArea", 0)]
    [InlineData("Center", 2)]
    [InlineData("Max", 3)]
    [InlineData("Invalid", 4)]
    [InlineData("center", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    [InlineData("Missing", -1)]
    public void Enum_index_is_the_position_of_the_first_matching_name(string? name, int expected)
    {
        Assert.Equal(expected, StringUtils.IsContainEnumIndex(typeof(Anchor), name));
    }

    [Fact]
    public void Enum_index_of_an_enumeration_without_members_is_minus_one()
    {
        Assert.Equal(-1, StringUtils.IsContainEnumIndex(typeof(Empty), "Any"));
    }

    /// <summary>
    /// The formats cover escaped braces, alignment to both sides, custom and standard number
    /// formats, and unused or reordered arguments. string.Format serves as the reference.
    /// </summary>
    [Theory]
    [InlineData("{0}|{1}|{2}")]
    [InlineData("{{{0}}} {{1}}")]
    [InlineData("[{0,6}] [{1,-4}] [{2,3:F1}]")]
    [InlineData("{2:N0}-{0:D3}-{1}")]
    [InlineData("{0:#,0.0} {2:E2}")]
    [InlineData("no placeholders")]
    public void Typed_MakeString_writes_what_composite_formatting_writes(string format)
    {
        var expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, 7, "ab", 12345.678);

        Assert.Equal(expected, StringUtils.MakeString(format, 7, "ab", 12345.678));
        // Passing an explicit array takes the object-array route, which must agree with the call
        // that passes the arguments separately.
        Assert.Equal(expected, StringUtils.MakeString(format, new object[] { 7, "ab", 12345.678 }));
    }

    /// <summary>
    /// The first three are malformed; "{1}" is well formed but asks for a second argument when only
    /// one is given.
    /// </summary>
    [Theory]
    [InlineData("{0")]
    [InlineData("{x}")]
    [InlineData("a}b")]
    [InlineData("{1}")]
    public void A_malformed_format_or_a_missing_argument_is_a_format_error(string format)
    {
        Assert.Throws<FormatException>(() => StringUtils.MakeString(format, 1));
    }

    [Fact]
    public void Huge_numbers_still_format_in_full()
    {
        // This text has 301 digits before the point, so it checks that long output is neither cut
        // off nor rejected.
        Assert.Equal(1e300.ToString("F2", System.Globalization.CultureInfo.InvariantCulture), StringUtils.MakeString("{0:F2}", 1e300));
    }
}
