/*
 * Checks that a viewport, in fractions of the screen, is shrunk and centred to keep the camera's
 * aspect on matching, narrower and wider screens.
 */
using Hammerworks.Core.Effects;

namespace Hammerworks.Tests.Core.Effects;

public class CameraResolution2DExTests
{
    /// <summary>
    /// Narrow screen: height 0.45 / 0.5625 = 0.8, leaving 0.1 at each end. Wide screen: width
    /// 0.5625 / 1.125 = 0.5, leaving 0.25 on either side.
    /// </summary>
    [Theory]
    [InlineData(0.5625f, 0f, 0f, 1f, 1f)]
    [InlineData(0.45f, 0f, 0.1f, 1f, 0.8f)]
    [InlineData(1.125f, 0.25f, 0f, 0.5f, 1f)]
    public void The_viewport_keeps_the_camera_aspect_centred(float screenAspect, float x, float y, float w, float h)
    {
        var v = CameraResolution2DEx.FitViewport(screenAspect, 0.5625f);

        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
        Assert.Equal(w, v.Width, 4);
        Assert.Equal(h, v.Height, 4);

        // What the camera then shows has its own aspect.
        Assert.Equal(0.5625f, screenAspect * v.Width / v.Height, 4);
    }
}
