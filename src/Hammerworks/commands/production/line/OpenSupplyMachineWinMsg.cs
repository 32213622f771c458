/*
 * Reads a line's supply-machine level and product from the player state, hands them to the popup
 * and then opens it. A missing player or window ends the command with false before anything
 * changes.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Fills and opens the supply-machine popup of a line.</summary>
public readonly record struct OpenSupplyMachineWinMsg(int FactoryIndex, int ToggleIndex) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        if (controller!.Get(WindowID.SupplyMachineWin) is not ISupplyMachineWindow window)
        {
            Log.Info("supply win");
            return false;
        }

        // Level and product are both read for the selected world factory, so FactoryIndex is the
        // line within it.
        int world = user.GetSelectedWorldFactory();
        window.SetData(FactoryIndex, user.GetSupplierSlotLevel(world, FactoryIndex), user.GetSupplierProduct(world, FactoryIndex),
            ToggleIndex, controller.GetResAllocator());
        controller.Open(WindowID.SupplyMachineWin, true);
        return true;
    }
}
