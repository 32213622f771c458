using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Commands.Progression.World;

/// <summary>
/// The sell-off: the current world factory is sold, the next one opens at level 1 on line 0 and the player
/// receives gold. Every requirement is checked before the first change.
/// </summary>
public readonly record struct SellOffMsg : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var tables = controller?.GetTable();
        var windows = controller?.GetWindowManager();
        var worldWindows = controller?.GetWorldSpaceWindowManager();
        if (user == null || tables == null || windows == null || worldWindows == null)
        {
            return false;
        }

        int level = user.GetSelectedWorldFactoryLevel();
        var rebirthTable = tables.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable;
        var reward = (tables.GetTable(TableIndex.FactoryRebirthReward) as FactoryRebirthRewardTable)?.GetData(level);
        if (SellOffGate.CurrentRow(rebirthTable, user) == null || reward == null || !SellOffGate.IsReached(rebirthTable, user) || !user.CanSellOff())
        {
            return false;
        }

        user.SellOff();
        int count = user.GetIntData(IntUserInfoIndex.SellOffCount);
        controller!.GetOwner()?.Plugins?.EventLogAF(AllPlugins.SellOffAttributionEvent(count), new Dictionary<string, string>());
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            controller.CloseFactoryLine(line);
        }

        if (count == 1 && user.GetIntData(IntUserInfoIndex.ContentLabUnlockStatus) == GlobalConstants.ContentUnlockStatusNone)
        {
            user.SetIntData(IntUserInfoIndex.ContentLabUnlockStatus, GlobalConstants.ContentUnlockStatusIng);
        }

        user.AddIntData(IntUserInfoIndex.Gold, GoldReward(reward, count));

        // The sell-off saved the state before the gold and the laboratory were added: a crash from here on must not
        // leave a sold factory without its reward.
        UserInfo.Save(user);
        worldWindows.Execute(null, new ChangeProductionLineOpenSlotBGMsg(0), null);
        controller.Execute(null, new ChangeGameRuleMsg(controller.GetCurrentRuleID(), GameRuleID.Main, false, -1), null);
        controller.OpenFactoryLine(0);
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            controller.GetLine(line)?.SetBG(count);
            controller.Execute(null, new RestoreNormalMachineStatMsg(line), null);

            // Closing a line stops its belt only; its panel still shows the sold factory's slots and levels until
            // it is drawn again from the new factory, where every line but the first is closed.
            controller.Execute(null, new RefreshProductionLineSlotsToGameModeMsg(line), null);
        }

        controller.Execute(null, new RefreshReddotsMoneyMsg(), null);
        controller.Execute(null, new RefreshReddotsMsg(ReddotNotificationID.Gold), null);
        worldWindows.Execute(null, new RefreshProductionLineCostStatusMsg(), null);

        // The sell-off above stands even when the factory rule is missing; only the hammer and HUD steps are skipped.
        if (controller.GetGameRule(GameRuleID.Main) is not Hammerworks.Data.Formulas.IHammerPowerReceiver rule)
        {
            return false;
        }

        rule.SetHammerPower(controller.GetStatCalculator()?.GetHammerPower() ?? 0d);
        windows.Execute(new RefreshHUDsMsg());
        return true;
    }

    /// <summary>The gold of the sell-off that brings the count to <paramref name="sellOffCount"/>, in single precision, truncated.</summary>
    public static int GoldReward(FactoryRebirthRewardTableData reward, int sellOffCount) =>
        (int)((reward.RebirthRewardCreditFactor * sellOffCount + 1f) * reward.RewardCredit);
}
