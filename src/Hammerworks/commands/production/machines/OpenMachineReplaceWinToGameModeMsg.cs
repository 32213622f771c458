/*
 * Prepares and toggles the confirmation for moving a mounted machine. Execute finds the world
 * factory that holds the machine, fills the window's cell through RefreshMachineMountComponentMsg,
 * then gives the window the machine's text and both factories.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Asks before taking a machine that works in another world factory.</summary>
public readonly record struct OpenMachineReplaceWinToGameModeMsg(int lineIndex, int slotIndex, int machineID,
    int newworldFactoryIndex, int newlineIndex, int newslotIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var windows = controller?.GetWindowManager();
        var user = controller?.GetUserInfo();
        if (windows == null || user == null)
        {
            return false;
        }

        // A negative world factory means the machine is mounted nowhere, so there is nothing to
        // take it from and the request is refused below.
        int world = user.GetMachineMountedWorldFactory(machineID);
        var row = (controller!.GetTable()?.GetTable(TableIndex.Machine) as MachineTable)?.GetData(machineID);
        if (world < 0 || row == null || windows.Get(WindowID.MachineReplaceWin) is not IMachineReplaceWindow window
            || window.Component == null)
        {
            return false;
        }

        // The cell gets the place the machine holds now first and the slot it would move to after
        // it.
        controller.Execute(null, new RefreshMachineMountComponentMsg(window.Component, world, lineIndex, slotIndex, machineID,
            newworldFactoryIndex, newlineIndex, newslotIndex), null);
        window.SetData(row.TextID, world, user.GetSelectedWorldFactory());
        WindowToggle.Toggle(windows, WindowID.MachineReplaceWin);
        return true;
    }
}
