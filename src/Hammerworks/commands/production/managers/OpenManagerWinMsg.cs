/*
 * Stores the line being staffed on the manager list window and then opens it. Other commands read
 * that line back from the window, so it has to be set before a manager can be picked.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>Opens the manager list for a line.</summary>
public readonly record struct OpenManagerWinMsg(int FactoryIndex) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (WindowCommandContext.Player(controller) == null || controller!.Get(WindowID.ManagerWin) is not IManagerListWindow window)
        {
            return false;
        }

        window.FactoryIndex = FactoryIndex;
        controller.Open(WindowID.ManagerWin, true);
        return true;
    }
}
