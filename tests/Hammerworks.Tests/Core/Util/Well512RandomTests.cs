/*
 * Checks that Well512Random repeats its sequence for a given seed and keeps ranged draws at or
 * above the lower bound and below the upper one. Seeds are fixed, so each run sees the same draws.
 */
using Hammerworks.Core.Util;

namespace Hammerworks.Tests.Core.Util;

public class Well512RandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new Well512Random(42);
        var b = new Well512Random(42);
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(a.NextUInt(), b.NextUInt());
        }
    }

    /// <summary>
    /// The widest row spans 2^32 - 1 values, which overflows a signed int subtraction, while 0 to 1
    /// leaves 0 as the only possible draw.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 5)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Ranged_draws_stay_inside_the_range(int min, int max)
    {
        var random = new Well512Random(7);
        for (int i = 0; i < 2000; i++)
        {
            int value = random.Next(min, max);
            Assert.InRange(value, min, max - 1);
        }
    }

    [Fact]
    public void Draws_cover_a_small_range_and_empty_ranges_give_the_lower_end()
    {
        var random = new Well512Random(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++)
        {
            int value = random.Next(4);
            Assert.InRange(value, 0, 3);
            seen.Add(value);
            Assert.True(random.Next() >= 0);
        }

        Assert.Equal(4, seen.Count);
        // An empty range returns its lower end rather than throwing.
        Assert.Equal(0, random.Next(0));
        Assert.Equal(3, random.Next(3, 3));
    }
}
