/*
 * Checks the TweenUtil arithmetic for move times and speeds, then plays a punch on a real node by
 * stepping a GameEngine at 60 frames per second.
 */
using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Tests.Core.Util;

public class TweenUtilTests
{
    /// <summary>
    /// The time is distance * maxTime / maxDistance: 5 * 2 / 10 = 1. A zero maxDistance counts as
    /// one, giving 5 * 2 / 1 = 10 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 5f, 10f)]
    [InlineData(10f, 2f, 5f, 1f)]
    [InlineData(4f, 1f, 0f, 0f)]
    public void GetTimebyMoveSpeed_keeps_a_constant_speed(float maxDistance, float maxTime, float distance, float expected)
    {
        Assert.Equal(expected, TweenUtil.GetTimebyMoveSpeed(maxDistance, maxTime, distance), 5);
    }

    /// <summary>
    /// The result is time divided by distance: 3 / 2 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 3f)]
    [InlineData(2f, 3f, 1.5f)]
    public void GetMoveSpeed_takes_a_zero_distance_as_one(float distance, float time, float expected)
    {
        Assert.Equal(expected, TweenUtil.GetMoveSpeed(distance, time), 5);
    }

    [Fact]
    public void A_punch_starts_from_the_resting_scale_and_ends_there()
    {
        var engine = new GameEngine();
        var node = new Node("Button", engine);
        node.TweenScale(3f, 1f);
        // Half a second into a one-second tween leaves the scale between 1 and 3, so the punch
        // begins while another scale tween is running.
        for (int i = 0; i < 30; i++)
        {
            engine.Step(1f / 60f);
        }

        Assert.NotEqual(Vector3.One, node.LocalScale);

        TweenUtil.DoPunch(node, new Vector3(0.35f, 0.35f, 0f), 0.4f, Ease.OutBounce);
        // One second of frames outlasts the 0.4 second punch. The scale must return to 1, not to
        // the midway value it had when the punch began.
        for (int i = 0; i < 60; i++)
        {
            engine.Step(1f / 60f);
        }

        Assert.Equal(1f, node.LocalScale.X, 3);
        Assert.Equal(1f, node.LocalScale.Y, 3);
        // A null node must be ignored; the test fails if this throws.
        TweenUtil.DoPunch(null, Vector3.One, 1f, Ease.Linear);
    }
}
