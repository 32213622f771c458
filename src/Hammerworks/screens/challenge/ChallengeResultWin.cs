using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Challenge;

/// <summary>
/// The end of a takeover run: won or lost, the share of the goal made, and either the way back to the world map
/// (which shows the takeover result and pays) or, after a first loss, one retry by ad that keeps the money made.
/// </summary>
public sealed class ChallengeResultWin : RunResultWin, IChallengeResultWindow, IHeldRunReward
{
    public UiLabel? goldTxt;
    public readonly List<Node> winNodes = new();
    public readonly List<Node> loseNodes = new();
    private double money;
    private int gold;
    private bool win;
    private bool paidEarly;

    public double HeldMoney => money;

    public void SetData(bool won, int gold, double targetMoney, double currentMoney, double moneyReward, bool retryOffered)
    {
        money = moneyReward;
        this.gold = gold;
        win = won;
        paidEarly = false;
        if (goldTxt != null)
        {
            goldTxt.Text = AmountFormat.Count(gold);
        }
        resultTxt?.SetTextData(won ? "World_Challenge_Success_Title" : "World_Challenge_Failed_Title");
        ShowOutcome(won, currentMoney, targetMoney, retryOffered);
        foreach (var node in winNodes)
        {
            node.SetActive(won);
        }

        foreach (var node in loseNodes)
        {
            node.SetActive(!won);
        }
    }

    protected override GameRuleID Rule => GameRuleID.Challenge;

    protected override void SetRetryJoinCost(GameModeMain mode) =>
        mode.Execute(null, new SetChallangeJoinCostMsg(GlobalConstants.ChallangeJoinRetryAD, 0), null);

    protected override void ForgetResult()
    {
        money = 0d;
        gold = 0;
        win = false;
    }

    /// <summary>Back to the world map, where the takeover result pays what this run earned.</summary>
    protected override void LeaveRun()
    {
        owner?.SendMsgToGameMode(new ChangeGameRuleMsg(GameRuleID.Challenge, GameRuleID.OutGame, true, -1));
        owner?.Execute(new OpenMnAResultWin(paidEarly ? 0d : money, gold, win));
        ForgetResult();
    }

    // A game paused or quit with the result up pays the money now and saves; the map's result then pays nothing more.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            PayEarly();
        }
    }

    protected override void OnApplicationQuit() => PayEarly();

    private void PayEarly() => WindowCommandContext.Mode(owner)?.Execute(null, new PayHeldRunRewardMsg(this), null);

    /// <summary>The run's money, given up once to be paid early; the map's result then gets none of it.</summary>
    public double TakeHeldMoney()
    {
        if (paidEarly || money == 0d)
        {
            return 0d;
        }

        paidEarly = true;
        return money;
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var (win, body) = NewResultWindow<ChallengeResultWin>(engine, info, "World_Challenge_Success_Title");
        win.winNodes.Add(Kit.Label(body, "WinDesc", textId: "Take_Over_Result_Win_Gold", style: UiTheme.Caption).Node);
        var success = Kit.Row(body, "Success", 0f, slot: UiSlot.Height(UiTheme.Display.LineHeight));
        win.goldTxt = Kit.Amount(success.Node, "Gold", UiTheme.Display.Tinted(UiTheme.Ink), UiSlot.Width(UiTheme.ButtonMedium.X), KitIcons.Gold).Label;
        win.successTransform = success.Node;
        win.loseNodes.Add(Kit.Label(body, "LoseDesc", textId: "Take_Over_Result_Win_Lose_Desc", style: UiTheme.Heading, lines: 3).Node);
        win.AddScore(body);
        win.AddFooter(body);
        return win.Node;
    }
}
