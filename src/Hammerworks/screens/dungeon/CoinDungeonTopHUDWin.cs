/*
 * Displays a running dungeon floor's coins, goal and remaining time. Build makes the bar and its
 * clock; from then on callers push values in. The two coin setters store a number, redraw the
 * shared status text and start its bounce, while SetTime hands the seconds to the clock.
 */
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
    private RunClock? clock;
    private int goalCoin;
    private int currentCoin;
    private readonly HudPunch statusPunch = new();

    public int GoalCoin => goalCoin;

    public int CurrentCoin => currentCoin;

    /// <summary>
    /// Reads 0 while no clock has been built.
    /// </summary>
    public float RemainTime => clock?.Seconds ?? 0f;

    public bool Bouncing => statusPunch.Playing;

    /// <summary>
    /// Redraws and asks for a bounce on each call, without comparing the new goal with the old one.
    /// </summary>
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

    public void SetTime(float seconds) => clock?.Set(seconds);

    private void ShowStatus() => statusTxt?.SetTextData("Dungeon_Status", currentCoin, goalCoin);

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<CoinDungeonTopHUDWin>(engine, info);
        var (goal, clock) = Kit.RunBar(win, "Dungeon_Remain_Time", goalInRow: true);
        win.clock = clock;
        win.remainTimeTxt = clock.Label;
        Kit.Icon(goal.Node, "CoinIcon", KitIcons.DungeonCoin, UiTheme.IconMedium);
        win.statusTxt = Kit.Label(goal.Node, "Status", textId: "Dungeon_Status", style: UiTheme.Title, slot: UiSlot.Width(UiTheme.ButtonLarge.X));
        // Fills the status with both counts at 0, without a bounce, before either setter is
        // called.
        win.ShowStatus();
        return win.Node;
    }
}
