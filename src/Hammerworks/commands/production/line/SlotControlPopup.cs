using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Fills the slot level-up popup from the selected world factory's state (toggle 0) and opens it.</summary>
public static class SlotControlPopup
{
    public static bool Open(WindowManager? windows, int worldFactory, int line, int slot, int toggleIndex = 0)
    {
        var user = windows?.GetUserInfo();
        if (user == null || windows!.Get(WindowID.SlotControlWin) is not ISlotControlWindow window)
        {
            return false;
        }

        int machineID = user.GetMountedMachineID(line, slot);
        window.SetData(worldFactory, line, slot, user.GetSlotLevel(line, slot), machineID, user.GetMachineLevel(machineID),
            toggleIndex, windows.GetResAllocator(), windows.GetStatCalcaultor());
        windows.Open(WindowID.SlotControlWin, true);
        return true;
    }
}
