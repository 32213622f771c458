using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// One row of the mounting list: two machines (-1 for an empty card), where each is mounted (a free machine
/// carries world -1 and the target line and slot), and the slot being filled.
/// </summary>
public sealed class MachineMountScrollItemData
{
    public int MachineID1;
    public int MachineID2;
    public bool MachineID1Mounted;
    public bool MachineID2Mounted;
    public int WorldFactoryIndex1 = -1;
    public int WorldFactoryIndex2 = -1;
    public int LineIndex1 = -1;
    public int LineIndex2 = -1;
    public int Slot1 = -1;
    public int Slot2 = -1;
    public int SelectedWorldFactoryIndex = -1;
    public int SelectedLineIndex = -1;
    public int SelectedSlotIndex = -1;
    public MachineMountMode Mode;

    public MachineMountScrollItemData(int machineID1, int machineID2)
    {
        MachineID1 = machineID1;
        MachineID2 = machineID2;
    }
}
