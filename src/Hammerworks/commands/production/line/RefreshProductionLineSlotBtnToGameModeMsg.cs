using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Writes a slot button's level while a machine is mounted in it; other buttons are left as they are.</summary>
public readonly record struct RefreshProductionLineSlotBtnToGameModeMsg(ILineSlotButton? SlotBtn, int FactoryIndex)
    : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null || SlotBtn == null)
        {
            return false;
        }

        if (SlotBtn.IsRunning)
        {
            SlotBtn.SetLevelText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Lv.{0}",
                user.GetSlotLevel(FactoryIndex, SlotBtn.SlotIndex)));
        }

        return true;
    }
}
