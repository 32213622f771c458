using Hammerworks.Commands.Production.World;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Commands.Production.Line;

/// <summary>
/// Opens (or, with <see cref="Open"/> false, closes) a slot of a line. It takes no money: the slot-opening
/// popup pays through <see cref="SlotPurchase"/> once the slot is open.
/// </summary>
public readonly record struct SlotOnOffMsg(int LineIndex, int Slot, bool Open, bool DestroyMachinePos) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null || controller!.GetCurrentRule() is not GameRuleMain rule
            || controller.GetTable()?.GetTable(TableIndex.FactoryRebirth) is not FactoryRebirthTable rebirths)
        {
            return false;
        }

        var rebirth = rebirths.GetData(user.GetIntData(IntUserInfoIndex.SellOffCount));
        if (rebirth == null)
        {
            return false;
        }

        var line = controller.GetLine(LineIndex);
        if (!Open)
        {
            return rule.CloseSlot(line, Slot, DestroyMachinePos);
        }

        // Opening a slot that is already open would empty it and drop its level back to 1.
        int worldFactory = user.GetSelectedWorldFactory();
        if (user.GetSlot(worldFactory, LineIndex, Slot) != GlobalConstants.Unopen || !rule.OpenSlot(line, Slot))
        {
            return true;
        }

        LineScreens.Get(controller, LineIndex)?.OpenSlot(Slot);
        ProductionAnalytics.Log(controller, "log_pl_slot", AnalyticsParameter.Of("type", LineIndex), AnalyticsParameter.Of("idx", Slot));
        WorldExpansionHint.Check(controller, user, rebirth);
        return true;
    }
}
