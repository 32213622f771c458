/*
 * Pushes the line's current level and product into the popup without opening it, whereas
 * RefreshSlotCountWinMsg goes through the opening path. Send it once the upgrade is stored, or the
 * old level is shown.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Fills the supply-machine popup again after an upgrade, keeping its toggle.</summary>
public readonly record struct RefreshSupplyMachineWinUpgradeFactorMsg(int LineIndex, int ToggleIndex) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = controller?.GetUserInfo();
        var resources = controller?.GetResAllocator();
        // A missing resource allocator refuses the refill here, while OpenSupplyMachineWinMsg
        // passes null on.
        if (user == null || resources == null || controller!.Get(WindowID.SupplyMachineWin) is not ISupplyMachineWindow window)
        {
            return false;
        }

        int world = user.GetSelectedWorldFactory();
        window.SetData(LineIndex, user.GetSupplierSlotLevel(world, LineIndex), user.GetSupplierProduct(world, LineIndex), ToggleIndex, resources);
        return true;
    }
}
