using System.Numerics;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Tutorial;

/// <summary>
/// Shows the speech bubble over a point of the world (a product on the belt), seen through the main camera; sent
/// again as its text changes, it moves with the point.
/// </summary>
public readonly record struct OpenBubbleTooltipWinMsg(string TextID, string? Arg, Vector3 ShowedPosition) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.BubbleTooltipWin) is not IBubbleTooltipWindow window)
        {
            return false;
        }

        window.SetData(TextID, Arg, controller.WorldToCanvas(ShowedPosition) * window.CanvasScale);
        controller.Open(WindowID.BubbleTooltipWin, true);
        return true;
    }
}
