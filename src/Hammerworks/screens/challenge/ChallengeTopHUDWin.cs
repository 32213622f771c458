using System.Globalization;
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
    private double goalMoney = 1d;
    private double currentMoney;
    private float remainTime;
    private readonly TenthsText clockTexts = new("Challenge_Remain_Time");
    private int shownPercent = int.MinValue;
    private int shownTenths = int.MinValue;
    private readonly HudPunch moneyPunch = new();

    public double GoalMoney => goalMoney;

    public double CurrentMoney => currentMoney;

    public string PercentText => rewardMoneyTxt?.Text ?? string.Empty;

    public float Progress => progresbarImg?.Value ?? 0f;

    public bool Bouncing => moneyPunch.Playing;

    public void SetGoalMoney(double goal)
    {
        goalMoney = goal == 0d ? 1d : goal;
        Refresh();
    }

    public void SetMoney(double money)
    {
        currentMoney = money;
        Refresh();
        moneyPunch.Play(rewardMoneyTxt);
    }

    public void SetTime(float seconds)
    {
        remainTime = seconds;
        int tenths = (int)MathF.Floor(seconds * 10f);
        if (tenths != shownTenths)
        {
            shownTenths = tenths;
            // The texts are made once per run: the clock ticks ten times a second.
            if (remainTimeTxt != null)
            {
                remainTimeTxt.Text = clockTexts.Get(tenths);
            }
        }
    }

    public static string Percent(double current, double goal) =>
        ((float)(current / (goal == 0d ? 1d : goal)) * 100f).ToString("N0", CultureInfo.InvariantCulture) + "%";

    private void Refresh()
    {
        float ratio = (float)(currentMoney / goalMoney);
        if (progresbarImg != null)
        {
            progresbarImg.Value = Math.Clamp(ratio, 0f, 1f);
        }

        int percent = (int)MathF.Round(ratio * 100f);
        if (percent != shownPercent && rewardMoneyTxt != null)
        {
            shownPercent = percent;
            rewardMoneyTxt.Text = Percent(currentMoney, goalMoney);
        }
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ChallengeTopHUDWin>(engine, info);
        var bar = WindowFrame.HudBar(win).Body.Node;
        var left = Kit.Flex(Kit.Stack(bar, "Goal", UiTheme.SpaceS));
        win.rewardMoneyTxt = Kit.Text(left.Node, "Percent", Percent(0d, 1d), UiTheme.Title, UiSlot.Height(UiTheme.Title.LineHeight));
        win.progresbarImg = Kit.Gauge(left.Node, "Progress", UiTheme.Money);
        win.remainTimeTxt = Kit.Label(bar, "RemainTime", textId: "Challenge_Remain_Time", style: UiTheme.Display, slot: UiSlot.Width(UiTheme.ButtonLarge.X));
        win.remainTimeTxt.SetTextData("Challenge_Remain_Time", 0f);
        return win.Node;
    }
}
