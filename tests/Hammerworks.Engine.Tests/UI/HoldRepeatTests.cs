/*
 * Checks the timing of a held button's repeats: each Tick spends time from Remaining and returns
 * true when it runs out, which loads the next, shorter interval.
 */
using Hammerworks.Engine.UI;
using Xunit;

namespace Hammerworks.Engine.Tests.UI;

public class HoldRepeatTests
{
    /// <summary>
    /// Repeat n waits 0.21 x 0.9^(n-1) seconds; for n = 20 that gives about 0.028, so the 0.03
    /// floor takes over there.
    /// </summary>
    [Theory]
    [InlineData(1, 0.21f)]
    [InlineData(2, 0.189f)]
    [InlineData(3, 0.1701f)]
    [InlineData(19, 0.0315137f)]
    [InlineData(20, 0.03f)]
    [InlineData(40, 0.03f)]
    public void Each_interval_is_a_tenth_shorter_than_the_last_down_to_the_floor(int repeat, float interval)
    {
        var hold = new HoldRepeat();
        hold.Start();
        for (int i = 1; i < repeat; i++)
            Assert.True(hold.Tick(hold.Remaining));
        // The wait before this repeat is exactly what is left now.
        Assert.Equal(interval, hold.Remaining, 4);
        Assert.False(hold.Tick(hold.Remaining - 0.001f));
        Assert.True(hold.Tick(0.002f));
    }

    [Fact]
    public void A_long_frame_repeats_only_once()
    {
        var hold = new HoldRepeat();
        hold.Start();
        // One second would cover six of the shrinking intervals, yet one repeat comes out and the
        // overshoot is dropped: the full second wait, 0.21 x 0.9, is left.
        Assert.True(hold.Tick(1f));
        Assert.Equal(0.189f, hold.Remaining, 5);
    }
}
