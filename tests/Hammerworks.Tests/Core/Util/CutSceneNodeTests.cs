/*
 * Checks that a CutSceneNode counts time through UpdateLogic and passes its delay only when the
 * count exceeds it, so a zero delay with no time counted has not passed.
 */
using Hammerworks.Core.Util;

namespace Hammerworks.Tests.Core.Util;

public class CutSceneNodeTests
{
    [Theory]
    [InlineData(1.0f, 0.5f, false)]
    [InlineData(1.0f, 1.0f, false)]
    [InlineData(1.0f, 1.25f, true)]
    [InlineData(0f, 0f, false)]
    public void The_delay_passes_only_strictly_after_it(float delay, float counted, bool passed)
    {
        var node = new CutSceneNode { Delay = delay };
        node.UpdateLogic(counted);
        Assert.Equal(passed, node.IsPassDelay());
    }
}
