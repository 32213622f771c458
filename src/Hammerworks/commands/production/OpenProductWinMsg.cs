using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;

namespace Hammerworks.Commands.Production;

/// <summary>
/// Toggles the product-choice window for a line. The first opening while the supply-machine content is being
/// unlocked finishes that unlock.
/// </summary>
public readonly record struct OpenProductWinMsg(int factoryIndex) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null || controller!.Get(WindowID.ProductWin) is not IProductWindow window)
        {
            return false;
        }

        window.SetFactoryIndex(factoryIndex);
        WindowToggle.Toggle(controller, WindowID.ProductWin);
        if (user.GetIntData(IntUserInfoIndex.ContentUnlockSupplyMachineStatus) == GlobalConstants.ContentUnlockStatusIng)
        {
            user.SetIntData(IntUserInfoIndex.ContentUnlockSupplyMachineStatus, GlobalConstants.ContentUnlockStatusFinish);
        }

        return true;
    }
}
