using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Fills the slot level-up popup from the state of the given world factory's slot (toggle 0) and opens it.</summary>
public static class SlotControlPopup
{
    public static bool Open(WindowManager? windows, int worldFactory, int line, int slot, int toggleIndex = 0)
    {
        var user = WindowCommandContext.Player(windows);
        if (user == null || windows!.Get(WindowID.SlotControlWin) is not ISlotControlWindow window)
        {
            return false;
        }

        int machineID = user.GetMountedMachineID(worldFactory, line, slot);
        window.SetData(worldFactory, line, slot, user.GetSlotLevel(worldFactory, line, slot), machineID, user.GetMachineLevel(machineID),
            toggleIndex, windows.GetResAllocator(), windows.GetStatCalcaultor());
        windows.Open(WindowID.SlotControlWin, true);
        return true;
    }
}
