using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Events;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>Withdraws a boost offer from the right-side HUD; the offer's waiting interval starts again.</summary>
public readonly record struct CloseBoostWinMsg(GameEvent BoostType) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.RightSideHUDWin) is not IRightSideHUDWindow hud)
        {
            return false;
        }

        hud.SetCloseBoostBtn(BoostType);
        return true;
    }
}
