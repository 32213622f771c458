using Hammerworks.Core.Util;

namespace Hammerworks.Tests.Core.Util;

public class TweenUtilTests
{
    [Theory]
    [InlineData(0f, 2f, 5f, 10f)]
    [InlineData(10f, 2f, 5f, 1f)]
    [InlineData(4f, 1f, 0f, 0f)]
    public void GetTimebyMoveSpeed_keeps_a_constant_speed(float maxDistance, float maxTime, float distance, float expected)
    {
        Assert.Equal(expected, TweenUtil.GetTimebyMoveSpeed(maxDistance, maxTime, distance), 5);
    }

    [Theory]
    [InlineData(0f, 3f, 3f)]
    [InlineData(2f, 3f, 1.5f)]
    public void GetMoveSpeed_takes_a_zero_distance_as_one(float distance, float time, float expected)
    {
        Assert.Equal(expected, TweenUtil.GetMoveSpeed(distance, time), 5);
    }
}
