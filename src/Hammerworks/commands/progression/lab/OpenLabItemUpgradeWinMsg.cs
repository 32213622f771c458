using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>Fills the lab item popup for an item and opens it over the laboratory.</summary>
public readonly record struct OpenLabItemUpgradeWinMsg(int LabItemID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var windows = controller?.GetWindowManager();
        if (windows == null || controller!.GetUserInfo() == null)
        {
            return false;
        }

        controller.Execute(null, new RefreshLabItemUpgradeWinMsg(LabItemID), null);
        windows.Open(WindowID.LabItemUpgradeWin, true);
        return true;
    }
}
