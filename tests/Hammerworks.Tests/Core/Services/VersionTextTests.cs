/*
 * Tests the two readings of a version text: TryCompare orders versions part by part, and
 * ToDigitsNumber joins the digits into one number.
 */
using Hammerworks.Core.Services;

namespace Hammerworks.Tests.Core.Services;

public class VersionTextTests
{
    /// <summary>
    /// The first part that differs decides, so 2 beats 1.99.99. Missing parts count as 0, which
    /// makes 1.2 equal to 1.2.0, and spaces around the text are ignored.
    /// </summary>
    [Theory]
    [InlineData("1.2.9", "1.2.10", -1)]
    [InlineData("1.2.10", "1.3.0", -1)]
    [InlineData("1.3.0", "1.2.10", 1)]
    [InlineData("1.9.0", "1.10.0", -1)]
    [InlineData("1.2.3", "1.2.3", 0)]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.2", "1.2.1", -1)]
    [InlineData("2", "1.99.99", 1)]
    [InlineData(" 1.0.1 ", "1.0.0", 1)]
    public void Versions_compare_part_by_part(string left, string right, int expected)
    {
        Assert.True(VersionText.TryCompare(left, right, out var comparison));
        Assert.Equal(expected, comparison);
    }

    /// <summary>
    /// The last row has digits only, but 99999999999 does not fit in 32 bits. Each text is tried on
    /// both sides, since either one can spoil the comparison.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("1..2")]
    [InlineData("1.2.x")]
    [InlineData("v1.2")]
    [InlineData("1.-2")]
    [InlineData("1.99999999999")]
    public void Texts_that_are_not_versions_do_not_compare(string? bad)
    {
        Assert.False(VersionText.TryCompare(bad, "1.0.0", out _));
        Assert.False(VersionText.TryCompare("1.0.0", bad, out _));
    }

    /// <summary>
    /// 1.2.10 gives 1210 but 1.3.0 would give 130, so this number does not order versions. Eleven
    /// nines overflow an int and give 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 123)]
    [InlineData("1.2.10", 1210)]
    [InlineData("10", 10)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("1.2.beta", 0)]
    [InlineData("9.9.9.9.9.9.9.9.9.9.9", 0)]
    public void The_digits_number_drops_the_dots_and_is_zero_when_unreadable(string? version, int expected) =>
        Assert.Equal(expected, VersionText.ToDigitsNumber(version));
}
