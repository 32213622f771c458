using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Hud;

/// <summary>A feature's introduction has been shown: its unlock status is finished, so it is not shown again.</summary>
public readonly record struct FinishContentUnlockMsg(IntUserInfoIndex Status) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null)
        {
            return false;
        }

        user.SetIntData(Status, GlobalConstants.ContentUnlockStatusFinish);
        return true;
    }
}
