using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Challenge;

/// <summary>
/// What the challenge's and the coin dungeon's result windows share: after a first loss, one retry by ad that takes
/// the booked failure back, enters again as an ad retry and restarts the rule, keeping the score made.
/// </summary>
public abstract class RunResultWin : WindowBase
{
    private bool retrying;

    /// <summary>The rule the result belongs to.</summary>
    protected abstract GameRuleID Rule { get; }

    /// <summary>The join type of a retry by ad.</summary>
    protected abstract int RetryJoinType { get; }

    /// <summary>Forgets the result held for the way back to the world map.</summary>
    protected abstract void ForgetResult();

    /// <summary>The way back to the world map, unless the window closes for a retry.</summary>
    protected abstract void LeaveRun();

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public void OnClickRetryWithAD()
    {
        var mode = WindowCommandContext.Mode(owner);
        mode?.Execute(null, new ShowRewardADMsg(Retry, null, RewardADPlacement.TimedModeRetry, RewardADPlacement.TrackingArgument, RewardType.Max, 0d), null);
    }

    /// <summary>The ad was watched: the failure just booked is taken back and the run restarts with its score.</summary>
    public void Retry()
    {
        var mode = WindowCommandContext.Mode(owner);
        var user = WindowCommandContext.Player(owner);
        if (owner == null || mode == null || user == null)
        {
            return;
        }

        ForgetResult();
        owner.Execute(new TakeBackRunFailureMsg(Rule));
        mode.Execute(null, new SetRunJoinCostMsg(Rule, RetryJoinType, 0), null);
        retrying = true;
        owner.Execute(new CloseWindowMsg(id));
        owner.SendMsgToGameMode(new ChangeGameRuleMsg(Rule, Rule, true, -1));
    }

    public override Task Close()
    {
        if (retrying)
        {
            retrying = false;
            return base.Close();
        }

        LeaveRun();
        return base.Close();
    }
}
