/*
 * Points the product-choice window at a line and toggles it, and completes the supply-machine
 * unlock if that is still in progress. The unlock's end is stored first, then the explanation
 * opens and the lock state of the contents UI is refreshed.
 */
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Products;

/// <summary>
/// Toggles the product-choice window for a line. The first opening while the supply-machine content is being
/// unlocked finishes that unlock and explains the product change.
/// </summary>
public readonly record struct OpenProductWinMsg(int factoryIndex) : IMessageAction<WindowID, WindowManager>
{
    private static readonly string[] ExplanationPages = ["Content_Unlock_Product_Change_Message_1", "Content_Unlock_Product_Change_Message_2"];

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null || controller!.Get(WindowID.ProductWin) is not IProductWindow window)
        {
            return false;
        }

        // Set before the toggle, so that a window being opened already knows which line to list.
        window.SetFactoryIndex(factoryIndex);
        WindowToggle.Toggle(controller, WindowID.ProductWin);
        if (user.GetIntData(IntUserInfoIndex.ContentUnlockSupplyMachineStatus) == GlobalConstants.ContentUnlockStatusIng)
        {
            // Leaving the in-progress status makes this branch run once per unlock; the next call
            // only toggles the window.
            user.SetIntData(IntUserInfoIndex.ContentUnlockSupplyMachineStatus, GlobalConstants.ContentUnlockStatusFinish);
            controller.Execute(new OpenGameDescripterWinMsg(ExplanationPages, null));
            // Sent after the status is stored, so that the refresh can take the finished unlock
            // into account.
            controller.Execute(new RefreshContentsUILockStatusMsg(user.GetSelectedWorldFactoryLevel()));
        }

        return true;
    }
}
