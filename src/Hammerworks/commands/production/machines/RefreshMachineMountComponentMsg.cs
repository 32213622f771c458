using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>
/// Fills one cell of the mounting list. <see cref="NewFactoryIndex"/> is carried for the sender's sake; the cell's
/// target world factory is the selected one, where a chosen machine is always mounted (a move too).
/// </summary>
public readonly record struct RefreshMachineMountComponentMsg(IMachineMountCell? Component, int WorldFactoryIndex, int LineIndex,
    int SlotIndex, int MachineID, int NewFactoryIndex, int NewLineIndex, int NewSlotIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null || Component == null)
        {
            return false;
        }

        var user = controller.GetUserInfo();
        var resources = controller.GetResourceAllocator();
        var row = (controller.GetTable()?.GetTable(TableIndex.Machine) as MachineTable)?.GetData(MachineID);
        if (MachineID < 0 || user == null || resources == null || row == null)
        {
            // A stale cell must not keep showing the machine it held before.
            Component.MakeEmpty();
            return true;
        }

        Component.SetData(WorldFactoryIndex, LineIndex, SlotIndex, MachineID, user.GetSelectedWorldFactory(), NewLineIndex, NewSlotIndex,
            resources, row.UIPrefabName, row.MachineGrade, user.GetMachineLevel(MachineID), user.IsMachineMounted(MachineID),
            WorldFactoryIndex == user.GetSelectedWorldFactory());
        return true;
    }
}
