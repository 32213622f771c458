/*
 * Routes a finished box's result to one of two windows, then has the machine, shop and recruit
 * screens and the gadget red dot refreshed. A result without new machines is handed to the result
 * window before that window opens. The refreshes come last and are reached from both branches.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// Shows a finished box: the new-machine popup for its first new machine, otherwise the result window; then every
/// screen that shows machines or boxes is refreshed.
/// </summary>
public readonly record struct OpenGachaResultWinMsg(GachaResult? Result) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller == null || Result == null || WindowCommandContext.Mode(controller) == null)
        {
            return false;
        }

        if (Result.HasNew())
        {
            // The command's return value is not checked, so the refreshes below run even when the
            // popup is refused.
            controller.Execute(new OpenNewMachineWindowMsg(Result.GetNewMachineID(0)));
        }
        else
        {
            // A window that is absent or of another type ends the command before any refresh is
            // sent.
            if (controller.Get(WindowID.GachaResultWin) is not IGachaResultWindow window)
            {
                return false;
            }

            window.SetData(Result);
            controller.Open(WindowID.GachaResultWin, true);
        }

        // These results are dropped too: a closed recruit window refuses its refresh, yet this
        // command still returns true.
        controller.Execute(new RefreshMachineInfoMsg());
        controller.Execute(new RefreshShopWinMachineInfoMsg());
        controller.Execute(new RefreshRecruiteWinMsg());
        controller.SendMsgToGameMode<GameModeMain>(new RefreshReddotsMsg(ReddotNotificationID.Gadget));
        return true;
    }
}
