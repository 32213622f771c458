/*
 * Passes the request from the game mode to its window manager, where SlotControlPopup fills and
 * opens the popup with toggle 0. Unlike OpenSlotControlWinMsg, it has no tutorial check.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Line;

/// <summary>The mounting list's way to the slot level-up popup after it mounted a machine.</summary>
public readonly record struct OpenSlotControlWinToGameModeMsg(int WorldFactoryIndex, int LineIndex, int SlotIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        // The tables are only tested for presence; neither is handed on.
        var tables = controller?.GetTable();
        if (tables?.GetTable(TableIndex.Machine) == null || tables.GetTable(TableIndex.Slot) == null)
        {
            return false;
        }

        return SlotControlPopup.Open(controller!.GetWindowManager(), WorldFactoryIndex, LineIndex, SlotIndex);
    }
}
