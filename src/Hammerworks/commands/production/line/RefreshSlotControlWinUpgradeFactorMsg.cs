/*
 * Hands the stat calculator and the chosen level count to the slot popup, which redraws its own
 * preview. The slot, level and machine are not sent again, so the window must already hold them
 * from an earlier SetData.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Redraws the slot popup's preview when its 1, 5 or 25 toggle changes.</summary>
public readonly record struct RefreshSlotControlWinUpgradeFactorMsg(int Multiply) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var calculator = controller?.GetStatCalcaultor();
        if (calculator == null)
        {
            return false;
        }

        if (controller!.Get(WindowID.SlotControlWin) is not ISlotControlWindow window)
        {
            Log.Info("no slot win");
            return false;
        }

        window.RefreshUpgradeStats(calculator, Multiply);
        return true;
    }
}
