using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Challenge;

namespace Hammerworks.Screens.Dungeon;

/// <summary>The dungeon floor's bar: coins against the goal (bouncing at each coin) and the time left, redrawn only when they change.</summary>
public sealed class CoinDungeonTopHUDWin : WindowBase, ICoinDungeonTopHUDWindow
{
    public UiText? remainTimeTxt;
    public UiText? statusTxt;
    private int goalCoin;
    private int currentCoin;
    private float remainTime;
    private readonly TenthsText clockTexts = new("Dungeon_Remain_Time");
    private int shownTenths = int.MinValue;
    private readonly HudPunch statusPunch = new();

    public int GoalCoin => goalCoin;

    public int CurrentCoin => currentCoin;

    public float RemainTime => remainTime;

    public bool Bouncing => statusPunch.Playing;

    public void SetGoalCoin(int goal)
    {
        goalCoin = goal;
        ShowStatus();
        statusPunch.Play(statusTxt);
    }

    public void SetCurrentCoin(int coins)
    {
        currentCoin = coins;
        ShowStatus();
        statusPunch.Play(statusTxt);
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

    private void ShowStatus() => statusTxt?.SetTextData("Dungeon_Status", currentCoin, goalCoin);

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<CoinDungeonTopHUDWin>(engine, info);
        var bar = WindowFrame.HudBar(win).Body.Node;
        var left = Kit.Flex(Kit.Row(bar, "Coins", UiTheme.SpaceS));
        Kit.Icon(left.Node, "CoinIcon", KitIcons.DungeonCoin, UiTheme.IconMedium);
        win.statusTxt = Kit.Label(left.Node, "Status", textId: "Dungeon_Status", style: UiTheme.Title, slot: UiSlot.Width(UiTheme.ButtonLarge.X));
        win.remainTimeTxt = Kit.Label(bar, "RemainTime", textId: "Dungeon_Remain_Time", style: UiTheme.Display, slot: UiSlot.Width(UiTheme.ButtonLarge.X));
        win.ShowStatus();
        win.SetTime(0f);
        return win.Node;
    }
}
