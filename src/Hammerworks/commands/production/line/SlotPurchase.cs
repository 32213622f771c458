using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Line;

/// <summary>
/// The slot-opening popup's purchase: checks the money, opens the slot with <see cref="SlotOnOffMsg"/> and pays
/// only when the slot did open, so a refused opening never costs anything.
/// </summary>
public static class SlotPurchase
{
    public static bool TryBuy(GameModeMain controller, int line, int slot)
    {
        var user = controller.GetUserInfo();
        var table = controller.GetTable()?.GetTable(TableIndex.Slot) as SlotTable;
        if (user == null)
        {
            return false;
        }

        int worldFactory = user.GetSelectedWorldFactory();
        double cost = LevelUpCost.SlotOpen(table, controller.GetStatCalculator(), line, slot);
        if (cost < 0d || cost > user.GetDoubleData(DoubleUserInfoIndex.Money)
            || user.GetSlot(worldFactory, line, slot) != GlobalConstants.Unopen)
        {
            return false;
        }

        controller.Execute(null, new SlotOnOffMsg(line, slot, true, false), null);
        if (user.GetSlot(worldFactory, line, slot) == GlobalConstants.Unopen)
        {
            return false;
        }

        controller.Execute(null, new AddUserMoneyMsg(-cost), null);
        return true;
    }
}
