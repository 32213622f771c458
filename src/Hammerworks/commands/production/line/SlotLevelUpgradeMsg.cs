using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Raises a slot of the selected world factory by 1, 5 or 25 levels for their summed cost.</summary>
public readonly record struct SlotLevelUpgradeMsg : IMessageAction<GameModeMain>
{
    public readonly int LineIndex;
    public readonly int SlotIndex;
    public readonly int AddLevel;

    /// <summary>A request for no levels is stored as the largest count, which no table reaches.</summary>
    public SlotLevelUpgradeMsg(int lineIndex, int slotIndex, int addLevel)
    {
        LineIndex = lineIndex;
        SlotIndex = slotIndex;
        AddLevel = addLevel <= 0 ? int.MaxValue : addLevel;
    }

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var calculator = controller?.GetStatCalculator();
        if (user == null || calculator == null || controller!.GetTable()?.GetTable(TableIndex.SlotLevelUp) is not SlotLevelUpTable table)
        {
            return false;
        }

        int worldFactory = user.GetSelectedWorldFactory();
        int level = user.GetSlotLevel(LineIndex, SlotIndex);
        if (level <= 0 || user.GetSlot(worldFactory, LineIndex, SlotIndex) == GlobalConstants.Unopen)
        {
            // A closed slot has no level to raise, whatever rows the table has.
            return false;
        }

        double cost = LevelUpCost.SlotLevelUp(table, calculator, LineIndex, level, AddLevel);
        if (cost < 0d || cost > user.GetDoubleData(DoubleUserInfoIndex.Money))
        {
            return false;
        }

        // The payment runs before the level is stored, so the red dots and cost marks it refreshes see the old level.
        controller.Execute(null, new AddUserMoneyMsg(-cost), null);
        int newLevel = level + AddLevel;
        user.SetSlotLevel(worldFactory, LineIndex, SlotIndex, newLevel);
        ProductionAnalytics.Log(controller, "log_pl_slotlv",
            AnalyticsParameter.Of("type", LineIndex), AnalyticsParameter.Of("idx", SlotIndex), AnalyticsParameter.Of("after_lv", newLevel));
        controller.Execute(null, new AddAchievementCountMsg((int)AchievementTypeID.LEVEL_UP_COUNT, AddLevel), null);

        int machineID = user.GetSlot(worldFactory, LineIndex, SlotIndex);
        if (machineID >= 0)
        {
            int line = user.GetMachineMountedLine(worldFactory, machineID);
            int slot = user.GetMachineMountedSlot(worldFactory, machineID);
            controller.GetStatRefresher().MachineStatRefresh(controller.GetMachine(line, slot), calculator,
                user.GetMachineLevel(machineID), user.GetSlotLevel(line, slot), false, false);
        }

        return true;
    }
}
