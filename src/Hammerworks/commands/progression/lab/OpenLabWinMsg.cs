using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial.Content;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>
/// Opens the laboratory. The first opening after the laboratory was unlocked plays its lesson in the explanation
/// popup and finishes the unlock, so the lesson belongs to that opening only.
/// </summary>
public readonly record struct OpenLabWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (WindowCommandContext.Mode(controller) == null || user == null || controller!.Get(WindowID.LaborataryWin) == null)
        {
            return false;
        }

        controller.Open(WindowID.LaborataryWin, true);
        if (user.GetIntData(IntUserInfoIndex.ContentLabUnlockStatus) == GlobalConstants.ContentUnlockStatusIng)
        {
            controller.Execute(sender, new OpenGameDescripterWinMsg(ContentTutorials.Lab(WindowCommandContext.Mode(controller)), false, null), null);
            user.SetIntData(IntUserInfoIndex.ContentLabUnlockStatus, GlobalConstants.ContentUnlockStatusFinish);
        }

        return true;
    }
}
