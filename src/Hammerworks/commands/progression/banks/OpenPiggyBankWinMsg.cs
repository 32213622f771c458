/*
 * Hands the page to the window registered as PiggyBankWin before opening it, and returns false
 * with nothing opened when that window is missing or does not implement IPiggyBankWindow.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Banks;

/// <summary>Opens the piggy bank on its money or diamond page.</summary>
public readonly record struct OpenPiggyBankWinMsg(PiggyBankType OpenType) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.PiggyBankWin) is not IPiggyBankWindow window)
        {
            return false;
        }

        window.SetData(OpenType);
        controller.Open(WindowID.PiggyBankWin, true);
        return true;
    }
}
