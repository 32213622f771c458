using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>
/// Opens a one-machine window (new machine, training): the machine stops being new, the window is filled unless it
/// already shows, and the machine catalogue is redrawn in every case.
/// </summary>
public static class MachineWindows
{
    public static bool Open(WindowManager? windows, WindowID id, int machineID)
    {
        var user = WindowCommandContext.Player(windows);
        if (user == null || windows!.Get(id) is not IMachineWindow window)
        {
            return false;
        }

        user.RemoveNewMachine(machineID);
        if (!windows.IsOpen(id))
        {
            window.SetData(machineID, user.GetMachineLevel(machineID), user.GetMachineExp(machineID));
            windows.Open(id, true);
        }

        windows.Execute(null, new RefreshMachineInfoMsg(), null);
        return true;
    }
}
