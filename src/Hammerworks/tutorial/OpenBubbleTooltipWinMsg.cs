using System.Numerics;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Tutorial;

/// <summary>
/// Shows the speech bubble beside a point of the world (a product on the belt), seen through the main camera: its
/// corner at the right edge of the focus hole that lies over the point, so the bubble leaves the point in sight and
/// in reach. Sent again as its text changes, it moves with the point.
/// </summary>
public readonly record struct OpenBubbleTooltipWinMsg(string TextID, string? Arg, Vector3 ShowedPosition) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.BubbleTooltipWin) is not IBubbleTooltipWindow window)
        {
            return false;
        }

        var beside = controller.WorldToCanvas(ShowedPosition) + new Vector2(Core.Ui.Kit.UiTheme.FocusHole.X * 0.5f, 0f);
        window.SetData(TextID, Arg, beside * window.CanvasScale);
        controller.Open(WindowID.BubbleTooltipWin, true);
        return true;
    }
}
