/*
 * Checks that a popup's dimming layer already covers the screen while the popup is still growing.
 * An alert is opened through the window manager, one frame is stepped, and the layer's canvas
 * rectangle is compared with the design size.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.UI;

namespace Hammerworks.Tests.Core.Ui;

public sealed class PopupBackdropTests : IDisposable
{
    private readonly WindowFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_popup_dims_the_whole_screen_from_the_first_frame_of_its_opening_bounce()
    {
        f.Manager.Execute(new OpenAlertWinMsg("Quit_Win_Title", "Quit_Win_Message", null));
        var window = f.Window(WindowID.AlertPopupWin);
        f.Step();
        // Still small: the bounce has only begun, and the backdrop scales with the popup's node.
        Assert.True(window.Node.LocalScale.X < 0.5f, "the popup should still be opening");
        var dim = window.Node.FindDeep("Dim") ?? throw new InvalidOperationException("no backdrop");
        // Measured in canvas space, with the popup's scale applied: below half size, the layer
        // must be more than twice the screen in its own units to reach the edges.
        var rect = UiLayout.GetCanvasRect(dim);
        Assert.True(rect.X <= 0f && rect.Y <= 0f, $"backdrop starts at {rect.X}, {rect.Y}");
        Assert.True(rect.XMax >= ScreenInfo.DefaultDesignWidth && rect.YMax >= ScreenInfo.DefaultDesignHeight,
            $"backdrop ends at {rect.XMax}, {rect.YMax}");
    }
}
