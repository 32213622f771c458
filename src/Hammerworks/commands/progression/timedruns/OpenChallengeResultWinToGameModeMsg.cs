using System.Globalization;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>
/// Books and shows the end of a takeover challenge: a lost run counts as a failure and earns a consolation capped
/// at the money it made; the result window offers one retry by ad after a failure. The sell-off of a won run is
/// its own command.
/// </summary>
public readonly record struct OpenChallengeResultWinToGameModeMsg(
    FactoryRebirthTableData? TableData, double CurrentMoney, int ChallengeJoinType, int JoinDiaCost, double ContinueStartMoney)
    : IMessageAction<GameModeMain>
{
    public const string AnalyticsEvent = "log_wo_game";
    public const string ContinuedAnalyticsEvent = "log_wo_game_cont";

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var tables = controller?.GetTable();
        var config = tables?.GetTable(TableIndex.ConfigCommon) as ConfigCommonTable;
        if (user == null || TableData == null || config == null
            || ModeWindows.Get<IChallengeResultWindow>(controller, WindowID.ChallengeResultWin) is not { } window)
        {
            return false;
        }

        int sellOffs = user.GetIntData(IntUserInfoIndex.SellOffCount);
        var reward = (tables!.GetTable(TableIndex.FactoryRebirthReward) as FactoryRebirthRewardTable)?.GetData(user.GetSelectedWorldFactoryLevel());
        if (reward == null)
        {
            return false;
        }

        bool won = TableData.TargetMoneyAmount <= CurrentMoney;
        double moneyReward;
        if (won)
        {
            moneyReward = config.GetData(ConfigTypeID.CHALLENGE_SUCCESS_REWARD_BASE) * (sellOffs / 4 + 1);
        }
        else
        {
            user.AddIntData(IntUserInfoIndex.SellOffFailCount, 1);
            moneyReward = Math.Min(CurrentMoney, config.GetData(ConfigTypeID.CHALLENGE_FAILED_REWARD_BASE) * (sellOffs / 3 + 1));
        }

        int gold = SellOffMsg.GoldReward(reward, sellOffs + 1);
        bool continued = ChallengeJoinType == GlobalConstants.ChallangeJoinRetryAD;
        window.SetData(won, gold, TableData.TargetMoneyAmount, CurrentMoney, moneyReward, !won && !continued);
        controller!.GetWindowManager()!.Open(WindowID.ChallengeResultWin, true);

        new RunResultEvent(AnalyticsEvent, ContinuedAnalyticsEvent, continued, JoinDiaCost, ChallengeJoinType,
            RunResultAnalytics.Pair((int)RewardType.Money, (int)RewardType.Credit), RunResultAnalytics.Pair(CurrentMoney, won ? gold : 0), won,
            Ratio(CurrentMoney > 0 ? CurrentMoney : 1d, TableData.TargetMoneyAmount),
            ContinueStartMoney.ToString(CultureInfo.InvariantCulture), Ratio(ContinueStartMoney == 0 ? 1d : ContinueStartMoney, TableData.TargetMoneyAmount))
            .Send(controller.GetOwner()?.Plugins, user);
        return true;
    }

    /// <summary>The share of the goal reached, single precision; 0 for a row without a goal.</summary>
    public static string Ratio(double money, double goal) =>
        (goal == 0d ? 0f : (float)(money / goal)).ToString(CultureInfo.InvariantCulture);
}
