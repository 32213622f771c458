using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// What a tap on a card of the mounting list does. A free machine is mounted into the target slot at once (in
/// change mode after the slot's machine is taken out, and the slot popup then opens on the machine now there);
/// a machine working in another world factory is moved after the replace popup's confirmation.
/// </summary>
public static class MachineMountChoice
{
    public static void Choose(WindowManager owner, MachineMountMode mode, int machineID, int worldFactoryIndex, int lineIndex,
        int slotIndex, int targetWorldFactoryIndex, int targetLineIndex, int targetSlotIndex, int selectedWorldFactoryIndex)
    {
        if (machineID < 0)
        {
            return;
        }

        if (worldFactoryIndex < 0 || worldFactoryIndex == selectedWorldFactoryIndex)
        {
            owner.SendMsgToGameMode(new CloseWindowToGameModeMsg<GameModeMain>(WindowID.MachineMountWin));
            if (mode == MachineMountMode.ChangeMode)
            {
                owner.SendMsgToGameMode(new UnmountMachineMsg(worldFactoryIndex, lineIndex, slotIndex, false));
            }

            owner.SendMsgToGameMode(new MountMachineMsg(worldFactoryIndex, lineIndex, slotIndex, machineID, false));
            owner.SendMsgToGameMode(new RefreshProductionLineSlotsToGameModeMsg(lineIndex));
            if (mode == MachineMountMode.ChangeMode)
            {
                owner.SendMsgToGameMode(new OpenSlotControlWinToGameModeMsg(worldFactoryIndex, lineIndex, slotIndex));
            }

            return;
        }

        owner.SendMsgToGameMode(new OpenMachineReplaceWinToGameModeMsg(lineIndex, slotIndex, machineID,
            targetWorldFactoryIndex, targetLineIndex, targetSlotIndex));
    }
}
