using Hammerworks.Screens.Hud;

namespace Hammerworks.Tests.Screens.Hud;

public class EarningRateTests
{
    [Theory]
    // Every machine asleep: the earnings fall from $1,000/s to $10/s and the rate follows within three intervals.
    [InlineData(new[] { 9000d, 9000d, 9000d, 9000d, 9000d, 9000d, 90d, 90d, 90d }, 10d)]
    // A new line: the rate rises as quickly.
    [InlineData(new[] { 90d, 90d, 90d, 90d, 90d, 90d, 9000d, 9000d, 9000d }, 1000d)]
    // Loads three intervals apart are averaged over the whole window, before and after the next load.
    [InlineData(new[] { 900d, 0d, 0d, 900d, 0d, 0d }, 1800d / 54d)]
    [InlineData(new[] { 900d, 0d, 0d, 900d, 0d, 0d, 900d }, 1800d / 54d)]
    // Before the window is full the rate spans what it has; quiet intervals before the first sale do not count.
    [InlineData(new[] { 0d, 0d, 900d }, 100d)]
    [InlineData(new[] { 900d, 0d }, 50d)]
    public void The_rate_follows_steady_earnings_quickly_and_averages_scattered_loads(double[] intervals, double perSecond)
    {
        var rate = new EarningRate(9f);
        foreach (double earned in intervals)
        {
            rate.Push(earned);
        }

        Assert.Equal(perSecond, rate.PerSecond, 6);
    }
}
