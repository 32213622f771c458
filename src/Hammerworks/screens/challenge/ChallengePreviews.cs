#if DEBUG
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Challenge;

/// <summary>
/// Debug-only cheat-panel buttons that play the timed runs for the screen tour: each starts or ends a real run
/// through the game's own commands, so the pictures show the windows as play fills them.
/// </summary>
internal static class ChallengePreviews
{
    public static void Register()
    {
        DeveloperPreviews.Add("Challenge", w => Enter(w, GameRuleID.Challenge));
        DeveloperPreviews.Add("Challenge end", w => EndChallenge(w));
        DeveloperPreviews.Add("Dungeon", w => Enter(w, GameRuleID.Type1CoinDungeon));
        DeveloperPreviews.Add("Dungeon clear", w => ClearFloor(w));
        DeveloperPreviews.Add("Dungeon floors", w => OnMap(w, () => w.Execute(new OpenCoinDungeonWinMsg())));
        DeveloperPreviews.Add("Reward info", w => OnMap(w, () => w.Execute(new OpenChallengeRewardInfoWinMsg(2))));
    }

    // The floor list belongs to the world map: go there first (without the loading page), then open.
    private static void OnMap(WindowManager windows, Action open)
    {
        var mode = WindowCommandContext.Mode(windows);
        if (mode != null && mode.GetCurrentRuleID() != GameRuleID.OutGame)
        {
            new ChangeGameRuleMsg(mode.GetCurrentRuleID(), GameRuleID.OutGame, false, -1).Execute(null, mode);
        }

        open();
    }

    private static void Enter(WindowManager windows, GameRuleID rule)
    {
        var mode = WindowCommandContext.Mode(windows);
        if (mode == null)
        {
            return;
        }

        if (rule == GameRuleID.Challenge)
        {
            mode.Execute(null, new SetChallangeJoinCostMsg(GlobalConstants.ChallangeJoinFree, 0), null);
        }
        else
        {
            mode.Execute(null, new SetCoinDungeonJoinCostMsg(GlobalConstants.CoinDungeonJoinFree, 0), null);
        }

        mode.Execute(null, new ChangeGameRuleMsg(mode.GetCurrentRuleID(), rule, true, -1), null);
    }

    // Half the goal made, then time up: the lost result with its ad retry.
    private static void EndChallenge(WindowManager windows)
    {
        if (WindowCommandContext.Mode(windows)?.GetGameRule(GameRuleID.Challenge) is GameRuleChallenge { IsStarted: true } run)
        {
            run.AddCurrentMoney(run.GoalMoney / 2d - run.CurrentMoney);
            run.FinishChallenge();
        }
    }

    private static void ClearFloor(WindowManager windows)
    {
        if (WindowCommandContext.Mode(windows)?.GetGameRule(GameRuleID.Type1CoinDungeon) is GameRuleCoinDungeon { IsStarted: true } run)
        {
            run.AddDungeonCoin(run.GoalCoin - run.CurrentCoin);
        }
    }
}
#endif
