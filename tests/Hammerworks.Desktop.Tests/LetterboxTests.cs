using Hammerworks.Desktop;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // the default window: exact fit
    [InlineData(1000, 960, 230, 0, 540, 960)]  // wide: bars at the sides
    [InlineData(540, 1200, 0, 120, 540, 960)]  // tall: bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)]             // never an empty view
    public void The_view_keeps_the_design_aspect_centred_in_the_window(int w, int h, float x, float y, float vw, float vh)
    {
        Assert.Equal(new RectF(x, y, vw, vh), WindowHost.Letterbox(w, h, 720, 1280));
    }
}
