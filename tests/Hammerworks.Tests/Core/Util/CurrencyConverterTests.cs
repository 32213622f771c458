/*
 * Pins the texts CurrencyConverter makes from doubles: a long form with full names, a short form
 * with suffixes, and two money forms that show grouped digits up to a limit. Each form has a table
 * of values and expected texts feeding one theory. Further tests check the two name tables row by
 * row, where row r stands for 10^(3(r+1)), the helpers that split a suffix off a text, and the
 * memory used by one call.
 */
using Hammerworks.Core.Util;

namespace Hammerworks.Tests.Core.Util;

public class CurrencyConverterTests
{
    /// <summary>
    /// The row is chosen from the unrounded value, so rounding can show a full thousand without
    /// moving up: 999.999 gives "1000.00" and 999,999.9 gives "1000.000 K". Negative numbers and
    /// NaN reach no row and take the plain two-decimal form. The last row is 10^306, so
    /// double.MaxValue, about 1.79769e308, reads as 179.769 of it.
    /// </summary>
    public static TheoryData<double, string> LongForm => new()
    {
        { 0, "0.00" },
        { -5, "-5.00" },
        { double.NaN, "NaN" },
        { 12.345, "12.35" },
        { 999.999, "1000.00" },
        { 1000, "1.000 K" },
        { 999_999, "999.999 K" },
        { 999_999.9, "1000.000 K" },
        { 1_000_000, "1.000 Million" },
        { 1_234_567_890, "1.235 Billion" },
        { 1e12 + 1, "1.000 Trillion" },
        { 3e189, "3.000 Duosexagintillion" },
        { 1e204, "1.000 Septsexaginillion" },
        { 2.5e297, "2.500 Onctononagintillion" },
        { 1e303, "1.000 Centillion" },
        { 1e306, "1.000 Uncentillion" },
        { double.MaxValue, "179.769 Uncentillion" },
    };

    [Theory]
    [MemberData(nameof(LongForm))]
    public void Long_form_scales_to_the_reached_power_and_shows_two_decimals_below_a_thousand(double value, string expected)
    {
        Assert.Equal(expected, CurrencyConverter.GetCurrencyIntoString(value, CurrencyConverter.FormatF3));
    }

    /// <summary>
    /// Suffixes follow the number directly up to 10^66 and carry a leading space from 10^69. The
    /// last row is 10^102; larger values keep that suffix and grow in digits, so 1e110 becomes 10^8
    /// of it.
    /// </summary>
    public static TheoryData<double, string> ShortForm => new()
    {
        { 0, "0" },
        { -5, "-5" },
        { 12, "12" },
        { 999.4, "999" },
        { 1000, "1.00K" },
        { 1234, "1.23K" },
        { 1e6, "1.00M" },
        { 4.5678e15, "4.57Qa" },
        { 1e66, "1.00Uvg" },
        { 9.99e68, "999.00Uvg" },
        { 5e69, "5.00 Dvg" },
        { 1e90, "1.00 NVg" },
        { 1e102, "1.00 TTg" },
        { 1e110, "100000000.00 TTg" },
    };

    [Theory]
    [MemberData(nameof(ShortForm))]
    public void Short_form_uses_its_suffix_table_and_the_under_thousand_format_below_it(double value, string expected)
    {
        Assert.Equal(
            expected,
            CurrencyConverter.GetCurrencyIntoShortString(value, CurrencyConverter.FormatF2, CurrencyConverter.FormatDefaultN0));
    }

    /// <summary>
    /// Scaling starts only at 10^9, and the last suffix used is that of 10^66, so 5e69 shows as
    /// 5000.00 of it where the general short form moves on to the next row.
    /// </summary>
    public static TheoryData<double, string> ShortMoneyForm => new()
    {
        { 0, "0" },
        { -5, "-5" },
        { 1234.5, "1,235" },
        { 999_999_999, "999,999,999" },
        { 1e9, "1.00B" },
        { 2.345e12, "2.35T" },
        { 1e66, "1.00Uvg" },
        { 5e69, "5000.00Uvg" },
    };

    [Theory]
    [MemberData(nameof(ShortMoneyForm))]
    public void Short_money_form_groups_digits_below_a_billion_and_stops_at_its_last_suffix(double value, string expected)
    {
        Assert.Equal(expected, CurrencyConverter.GetCurrencyIntoShortMoneyString(value, CurrencyConverter.FormatF2));
    }

    /// <summary>
    /// The limit is inclusive: 10^12 itself is still written out in digits, and one more switches
    /// to a name. A double holds 10^12 + 1 exactly, so the two rows really differ.
    /// </summary>
    public static TheoryData<double, string> LongMoney => new()
    {
        { 0, "0" },
        { 999.6, "1,000" },
        { 1e12, "1,000,000,000,000" },
        { 1e12 + 1, "1.000 Trillion" },
        { 7.25e15, "7.250 Quadrillion" },
    };

    [Theory]
    [MemberData(nameof(LongMoney))]
    public void Long_money_text_shows_grouped_digits_up_to_and_including_ten_to_the_twelve(double value, string expected)
    {
        Assert.Equal(expected, CurrencyConverter.GetLongMoneyTypeString(value));
    }

    [Fact]
    public void The_callers_format_receives_value_and_name()
    {
        // Argument {0} is the scaled number, 1.5, and {1} is the name with its leading space,
        // which is why a space follows the bar.
        Assert.Equal("[1.50| Million]", CurrencyConverter.GetCurrencyIntoString(1.5e6, "[{0:F2}|{1}]"));
        // 12 is below a thousand, so the third argument does the formatting and the F2 scaling
        // format is not used.
        Assert.Equal("12.00", CurrencyConverter.GetCurrencyIntoShortString(12, CurrencyConverter.FormatF2, CurrencyConverter.FormatDefaultF2));
    }

    [Fact]
    public void Every_long_name_starts_with_a_space_and_short_suffixes_gain_one_from_sixty_nine()
    {
        Assert.Equal(102, CurrencyConverter.LongNameTable.Count);
        Assert.All(CurrencyConverter.LongNameTable, name => Assert.StartsWith(" ", name));
        Assert.Equal(34, CurrencyConverter.ShortNameTable.Count);
        // Row 22 is the first with a space, since 3 * (22 + 1) = 69.
        for (var row = 0; row < CurrencyConverter.ShortNameTable.Count; row++)
            Assert.Equal(3 * (row + 1) >= 69, CurrencyConverter.ShortNameTable[row].StartsWith(' '));
    }

    [Fact]
    public void Each_exact_power_of_a_thousand_reaches_its_own_row()
    {
        for (var row = 0; row < CurrencyConverter.LongNameTable.Count; row++)
        {
            // Parsing the text gives the double nearest to the power. Building it by repeated
            // multiplication could land just under the threshold and select the row below.
            var value = double.Parse("1e" + (3 * (row + 1)), System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal("1.000" + CurrencyConverter.LongNameTable[row], CurrencyConverter.GetCurrencyIntoString(value, CurrencyConverter.FormatF3));
            if (row < CurrencyConverter.ShortNameTable.Count)
                Assert.Equal("1.00" + CurrencyConverter.ShortNameTable[row], CurrencyConverter.GetCurrencyIntoShortString(value, CurrencyConverter.FormatF2, CurrencyConverter.FormatDefaultN0));
        }
    }

    /// <summary>
    /// The last character is left out of the search, so a single-letter suffix is not split off:
    /// "1.00K" stays whole, while "12.5Qa" splits at Q. The tail keeps whatever follows the
    /// capital, including a trailing space.
    /// </summary>
    [Theory]
    [InlineData("12.5Qa", "Qa", "12.5")]
    [InlineData("1.5Qa ", "Qa ", "1.5")]
    [InlineData("1.00K", "", "1.00K")]
    [InlineData("100", "", "100")]
    [InlineData("12K", "", "12K")]
    [InlineData("", "", "")]
    public void Digit_helpers_split_at_the_first_capital_before_the_last_character(string text, string tail, string head)
    {
        Assert.Equal(tail, CurrencyConverter.GetCurrentDigit(text));
        Assert.Equal(head, CurrencyConverter.RemoveCurrentDigit(text));
    }

    [Fact]
    public void Formatting_allocates_only_the_returned_string()
    {
        // A first call gets one-time costs, such as static initialisation, out of the way before
        // the measurement.
        CurrencyConverter.GetCurrencyIntoString(1.23e45, CurrencyConverter.FormatF3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var text = CurrencyConverter.GetCurrencyIntoString(1.23e45, CurrencyConverter.FormatF3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A string object is a header plus two bytes per character; anything beyond that is waste.
        Assert.True(allocated <= 32 + 2 * text.Length, $"allocated {allocated} bytes for \"{text}\"");
    }
}
