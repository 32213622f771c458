using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Challenge;

/// <summary>
/// What the challenge's and the coin dungeon's result windows share: after a first loss, one retry by ad that takes
/// the booked failure back, enters again as an ad retry and restarts the rule, keeping the score made.
/// </summary>
public abstract class RunResultWin : WindowBase
{
    public UiText? resultTxt;
    public UiLabel? performanceTxt;
    public UiGauge? progresbarImg;
    public Node? successTransform;
    public Node? twoButtonsNode;
    public Node? oneButtonNode;
    private RunScore? score;
    private RetryFooter? footer;
    private bool retrying;

    public bool RetryShown => footer?.RetryShown ?? false;

    /// <summary>The rule the result belongs to.</summary>
    protected abstract GameRuleID Rule { get; }

    /// <summary>Enters the rule again as a retry by ad, through the rule's own join-cost command.</summary>
    protected abstract void SetRetryJoinCost(GameModeMain mode);

    /// <summary>Forgets the result held for the way back to the world map.</summary>
    protected abstract void ForgetResult();

    /// <summary>The way back to the world map, unless the window closes for a retry.</summary>
    protected abstract void LeaveRun();

    /// <summary>The outcome both windows show: the success mark, the score against the goal and the retry offer.</summary>
    protected void ShowOutcome(bool won, double current, double goal, bool retryOffered)
    {
        successTransform?.SetActive(won);
        score?.Set(current, goal);
        footer?.Offer(retryOffered);
    }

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
        SetRetryJoinCost(mode);
        retrying = true;
        owner.Execute(new CloseWindowMsg(id));
        owner.SendMsgToGameMode(new ChangeGameRuleMsg(Rule, Rule, true, -1));
    }

    /// <summary>A result popup: the frame with the result title, its body to fill between the title and the score.</summary>
    protected static (TWindow Window, Node Body) NewResultWindow<TWindow>(GameEngine engine, WindowTemplateInfo info, string titleId)
        where TWindow : RunResultWin, new()
    {
        var win = WindowTemplates.NewWindow<TWindow>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: titleId, close: false, size: UiTheme.PopupSmall);
        win.resultTxt = frame.Title;
        return (win, frame.Body.Node);
    }

    /// <summary>The share of the goal made, as a figure and a gauge.</summary>
    protected void AddScore(Node body)
    {
        score = Kit.RunScore(body, UiTheme.Display.Tinted(UiTheme.Ink));
        performanceTxt = score.Text;
        progresbarImg = score.Gauge;
    }

    /// <summary>The way back, or after a first loss the way back beside the retry by ad.</summary>
    protected void AddFooter(Node body)
    {
        footer = Kit.RetryFooter(body, OnClickClose, OnClickRetryWithAD);
        twoButtonsNode = footer.TwoButtons;
        oneButtonNode = footer.OneButton;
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
