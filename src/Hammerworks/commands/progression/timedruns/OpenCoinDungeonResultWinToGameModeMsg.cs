using System.Globalization;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>
/// Books and shows the end of a coin-dungeon run: a cleared floor opens the next one, a failed run counts as a
/// failure; the result window offers one retry by ad after a failure.
/// </summary>
public readonly record struct OpenCoinDungeonResultWinToGameModeMsg(
    DungeonTableData? TableData, int CurrentCoin, int CoinDungeonJoinType, int JoinDiaCost, int ContinueStartCoin)
    : IMessageAction<GameModeMain>
{
    public const string AnalyticsEvent = "log_dg_result";
    public const string ContinuedAnalyticsEvent = "log_dg_result_cont";

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null || TableData == null || controller!.GetTable() == null
            || ModeWindows.Get<ICoinDungeonResultWindow>(controller, WindowID.CoinDungeonResultWin) is not { } window)
        {
            return false;
        }

        int floor = user.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel);
        int goal = TableData.TargetProductBreakAmount;
        bool cleared = CurrentCoin >= goal;
        user.AddIntData(cleared ? IntUserInfoIndex.Type1CoinDungeonLevel : IntUserInfoIndex.Type1CoinDungeonFailCount, 1);

        // A cleared floor is paid here, with the result booked, so closing the game before the reward window
        // closes loses nothing; that window only shows what was paid.
        if (cleared)
        {
            controller.Execute(null, new AddCoinDungeonReward(TableData, CurrentCoin), null);
        }

        bool continued = CoinDungeonJoinType == GlobalConstants.CoinDungeonJoinRetryAD;
        window.SetData(cleared, TableData, goal, CurrentCoin, !cleared && !continued);
        controller.GetWindowManager()!.Open(WindowID.CoinDungeonResultWin, true);

        new RunResultEvent(AnalyticsEvent, ContinuedAnalyticsEvent, continued, JoinDiaCost, CoinDungeonJoinType,
            RunResultAnalytics.Pair((int)RewardType.DungeonCoin, (int)RewardType.Diamond),
            cleared ? RunResultAnalytics.Pair(CurrentCoin, TableData.SpecialRewardAmount) : RunResultAnalytics.Pair(0, 0), cleared,
            Ratio(Math.Max(CurrentCoin, 1), goal),
            ContinueStartCoin.ToString(CultureInfo.InvariantCulture), Ratio(ContinueStartCoin == 0 ? 1 : ContinueStartCoin, goal))
            .Send(controller.GetOwner()?.Plugins, user, floor);
        return true;
    }

    /// <summary>The share of the goal reached as "F2"; 0 for a floor without a goal.</summary>
    public static string Ratio(int coins, int goal) =>
        (goal == 0 ? 0d : (double)coins / goal).ToString("F2", CultureInfo.InvariantCulture);
}
