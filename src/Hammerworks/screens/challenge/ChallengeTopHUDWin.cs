using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Challenge;

/// <summary>
/// The challenge run's bar: the share of the money goal reached (it may pass 100%; the bar then shows full) and
/// the time left. Texts are rewritten only when their shown value changes and the money's bounce is one replayed
/// tween, so the bar allocates nothing per frame.
/// </summary>
public sealed class ChallengeTopHUDWin : WindowBase, IChallengeTopHUDWindow
{
    public UiText? remainTimeTxt;
    public UiLabel? rewardMoneyTxt;
    public UiGauge? progresbarImg;
    private RunClock? clock;
    private RunScore? score;
    private double goalMoney = 1d;
    private double currentMoney;
    private readonly HudPunch moneyPunch = new();

    public double GoalMoney => goalMoney;

    public double CurrentMoney => currentMoney;

    public string PercentText => rewardMoneyTxt?.Text ?? string.Empty;

    public float Progress => progresbarImg?.Value ?? 0f;

    public bool Bouncing => moneyPunch.Playing;

    public void SetGoalMoney(double goal)
    {
        goalMoney = goal == 0d ? 1d : goal;
        score?.Set(currentMoney, goalMoney);
    }

    public void SetMoney(double money)
    {
        currentMoney = money;
        score?.Set(currentMoney, goalMoney);
        moneyPunch.Play(rewardMoneyTxt);
    }

    public void SetTime(float seconds) => clock?.Set(seconds);

    public static string Percent(double current, double goal) => RunScore.Percent(current, goal);

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ChallengeTopHUDWin>(engine, info);
        var (goal, clock) = Kit.RunBar(win, "Challenge_Remain_Time");
        win.clock = clock;
        win.remainTimeTxt = clock.Label;
        win.score = Kit.RunScore(goal.Node, UiTheme.Title);
        win.rewardMoneyTxt = win.score.Text;
        win.progresbarImg = win.score.Gauge;
        return win.Node;
    }
}
