using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.World;

/// <summary>
/// Fills and opens the takeover window for the next world factory: its goal and time, the gold a win brings, and
/// the retry price, which grows with the runs failed since the wait after a failure last ran out.
/// </summary>
public readonly record struct OpenMnAWinMsg(int FactoryIndex) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        var config = WindowCommandContext.Table<ConfigCommonTable>(controller, TableIndex.ConfigCommon);
        if (user == null || config == null || controller.Get(WindowID.MnAWin) is not IMnAWindow window)
        {
            return false;
        }

        int sellOffs = user.GetIntData(IntUserInfoIndex.SellOffCount);
        int level = user.GetSelectedWorldFactoryLevel();
        var rebirthTable = WindowCommandContext.Table<FactoryRebirthTable>(controller, TableIndex.FactoryRebirth);
        var rebirth = rebirthTable?.GetData(sellOffs + 1);
        var reward = WindowCommandContext.Table<FactoryRebirthRewardTable>(controller, TableIndex.FactoryRebirthReward)?.GetData(level);

        // Below the sell-off level the window only shows what the takeover asks, as the site tap expects; a level
        // without a reward row then shows no gold rather than leaving the tap without a window.
        bool reached = SellOffGate.IsReached(rebirthTable, user);
        if (rebirth == null || (reward == null && reached))
        {
            return false;
        }

        float wait = (float)config.GetData(ConfigTypeID.CHALLENGE_WAITING_TIME_AFTER_FAIL);
        long lastTry = user.GetLongData(LongUserInfoIndex.LastSellOffTryTime);
        if (TakeoverWait.IsOver(lastTry, user.NowTicks(), wait))
        {
            user.SetIntData(IntUserInfoIndex.SellOffFailCount, 0);
        }

        int fails = user.GetIntData(IntUserInfoIndex.SellOffFailCount);
        int retryCost = TakeoverWait.RetryDiamondCost((int)config.GetData(ConfigTypeID.CHALLENGE_RETRY_DIAMOND_COST_BASE), fails);
        window.SetData(
            rebirth,
            rebirth.TargetMoneyAmount,
            rebirth.TimeLimit,
            rebirth.EarningMoneyPerPower,
            reward == null ? 0 : SellOffMsg.GoldReward(reward, sellOffs + 1),
            retryCost,
            lastTry,
            wait,
            user.CanSellOff(),
            SellOffGate.NeededLevel(rebirthTable, user),
            level,
            fails);
        controller.Execute(new OpenWindowMsg(WindowID.MnAWin, false));
        return true;
    }
}
