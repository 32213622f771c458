using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>Fills one lab cell; an id without a row (an empty place of a row) ends as a hidden cell.</summary>
public readonly record struct RefreshLabItemMountComponentMsg(ILabMountCell? Component, int LabItemID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var resources = controller?.GetResourceAllocator();
        var user = controller?.GetUserInfo();
        if (resources == null || Component == null || user == null
            || controller!.GetTable()?.GetTable(TableIndex.LabItem) is not LabItemTable items)
        {
            return false;
        }

        var row = items.GetData(LabItemID);
        if (row == null)
        {
            Component.SetData(controller, -1, null, null, -1);
            return true;
        }

        Component.SetData(controller, LabItemID, row, resources, user.GetLabItemLevel(LabItemID));
        return true;
    }
}
