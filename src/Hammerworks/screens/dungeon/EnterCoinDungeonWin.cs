/*
 * Shows one dungeon floor and lets the player enter it free, through an ad or for diamonds.
 * SetData stores the retry state and fills the texts, then RefreshButtons picks the entry button,
 * and Update repeats that choice as time passes. Each entry path records its join cost before
 * Enter asks the game mode to change rules. The wait is worked out from the time of the last try,
 * so no timer has to be kept running.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Dungeon;

/// <summary>
/// A floor's entry: its goal, time and reward, then the free entry or, while the wait after a failure runs, an ad
/// retry (after one failure) or a diamond retry (after more), with the wait shown.
/// </summary>
public sealed class EnterCoinDungeonWin : WindowBase, IEnterCoinDungeonWindow
{
    public UiText? floorTxt;
    public UiText? rewardTxt;
    public UiText? reward2Txt;
    public UiText? finishConditionTxt;
    public UiText? timeLimitTxt;
    public UiLabel? remainADTime;
    public CostButton? coinDungeonWidthDiaBtn;
    public KitButton? coinDungeonWithADBtn;
    public KitButton? coinDungeonWithNormalBtn;
    public KitButton? boostBtn;
    public UiImage? specialRewardIcon;
    public Node? RemainTimeBtn;
    public Node? type4RewardNode;
    /// <summary>
    /// Held in ticks, like the player's NowTicks, whereas the waiting time below is in seconds.
    /// </summary>
    private long lastTryTime;
    private float retryWaitingTime;
    private int costDia = 100;
    private int retryCount;
    /// <summary>
    /// The countdown second last written to the label. int.MinValue means none yet, so the next
    /// refresh during a wait writes the text.
    /// </summary>
    private int shownSeconds = int.MinValue;

    public int CostDia => costDia;

    public string WaitText => remainADTime?.Text ?? string.Empty;

    /// <summary>
    /// Must run before the window's figures mean anything. A missing row or owner leaves the
    /// earlier state untouched, and a later call replaces all the retry values together.
    /// </summary>
    public void SetData(DungeonTableData? row, int retryDiaCost, long lastTry, float waitingTime, int count)
    {
        if (row == null || owner == null)
        {
            return;
        }

        lastTryTime = lastTry;
        retryWaitingTime = waitingTime;
        costDia = retryDiaCost;
        retryCount = count;
        // Levels count from zero in the table but from one on screen, so level 0 is shown as floor
        // 1.
        floorTxt?.SetTextData("Dungeon_Floor", row.DungeonLevel + 1);
        rewardTxt?.SetTextData("Dungeon_Reward", row.TargetProductBreakAmount);
        finishConditionTxt?.SetTextData("Dungeon_Finish_Condition", row.TargetProductBreakAmount);
        timeLimitTxt?.SetTextData("Dungeon_Time_Limit", row.TimeLimit);
        bool special = row.IsSpecialLevel > 0;
        type4RewardNode?.SetActive(special);
        // A negative type has no icon, so the sprite already set is kept.
        if (specialRewardIcon != null && row.SpecialRewardType >= 0)
        {
            specialRewardIcon.SpriteName = KitIcons.ForReward((RewardType)(short)row.SpecialRewardType);
        }

        reward2Txt?.SetTextData("Dungeon_Special_Reward", row.SpecialRewardAmount);
        // A missing player counts as having 0 diamonds. Whether the price can be paid is worked
        // out only here, not in Update, so OnClickDiamond checks the balance again.
        int diamonds = WindowCommandContext.Player(owner)?.GetIntData(IntUserInfoIndex.Diamond) ?? 0;
        coinDungeonWidthDiaBtn?.SetCost(CostType.Dia, costDia, diamonds >= costDia);
        // Forgets the second shown for the previous floor, so the refresh below rewrites the
        // countdown even if the number is the same.
        shownSeconds = int.MinValue;
        RefreshButtons();
    }

    protected override void Update()
    {
        base.Update();
        RefreshButtons();
    }

    /// <summary>
    /// Runs on every update and once from SetData. Without a player the buttons stay as they are.
    /// </summary>
    private void RefreshButtons()
    {
        var user = WindowCommandContext.Player(owner);
        if (user == null)
        {
            return;
        }

        double elapsed = (user.NowTicks() - lastTryTime) / (double)TimeSpan.TicksPerSecond;
        // The last test drops the wait when the clock has gone back by the waiting time or more.
        // With a wait of 300 seconds, 100 elapsed still waits, 300 does not, and neither does
        // -400, since -400 + 300 is below zero.
        bool waiting = retryCount > 0 && elapsed < retryWaitingTime && elapsed + retryWaitingTime > 0d;
        // Once the wait is over the stored failures are cleared. Zeroing the local count as well
        // keeps this command from being sent again on the next update.
        if (retryCount > 0 && elapsed >= retryWaitingTime)
        {
            owner?.Execute(new ClearRunFailCountMsg(GameRuleID.Type1CoinDungeon));
            retryCount = 0;
        }

        // Exactly one of the three entry buttons is active. During a wait a count of 1 gives the
        // ad and 2 or more gives the diamonds; otherwise the free entry shows.
        coinDungeonWithNormalBtn?.Node.SetActive(!waiting);
        coinDungeonWidthDiaBtn?.Node.SetActive(waiting && retryCount > 1);
        coinDungeonWithADBtn?.Node.SetActive(waiting && retryCount == 1);
        RemainTimeBtn?.SetActive(waiting);
        if (waiting && remainADTime != null)
        {
            int left = StringUtils.CountdownSeconds(retryWaitingTime - elapsed);
            // This runs on every update, so the text is built only when the whole second changes.
            if (left != shownSeconds)
            {
                shownSeconds = left;
                remainADTime.Text = StringUtils.GetCountdownText(left);
            }
        }
    }

    /// <summary>
    /// The free join cost is recorded first, so that it is already set when the rule change is
    /// requested.
    /// </summary>
    public void OnClickFree()
    {
        var mode = WindowCommandContext.Mode(owner);
        mode?.Execute(null, new SetCoinDungeonJoinCostMsg(GlobalConstants.CoinDungeonJoinFree, 0), null);
        Enter();
        OnClickClose();
    }

    public void OnClickDiamond()
    {
        var mode = WindowCommandContext.Mode(owner);
        var user = WindowCommandContext.Player(owner);
        // Checked at the click because the balance may have changed since SetData; a balance equal
        // to the price is enough. With too few diamonds nothing is charged or entered, and the
        // window still closes.
        if (mode != null && user != null && user.GetIntData(IntUserInfoIndex.Diamond) >= costDia)
        {
            mode.Execute(null, new SetCoinDungeonJoinCostMsg(GlobalConstants.CoinDungeonJoinDia, costDia), null);
            // The price is taken by adding a negative amount, after the join cost is recorded and
            // before the floor is entered.
            mode.Execute(null, new AddMoneyDiaMsg(-costDia), null);
            Enter();
        }

        OnClickClose();
    }

    /// <summary>
    /// Does not enter the floor itself: Enter is handed to the ad command as a callback. The window
    /// is closed before the ad is requested, and the join cost is recorded before both.
    /// </summary>
    public void OnClickAD()
    {
        var mode = WindowCommandContext.Mode(owner);
        mode?.Execute(null, new SetCoinDungeonJoinCostMsg(GlobalConstants.CoinDungeonJoinAD, 0), null);
        OnClickClose();
        mode?.Execute(null, new ShowRewardADMsg(Enter, null, RewardADPlacement.TimedModeEntry, RewardADPlacement.TrackingArgument, RewardType.Max, 0d), null);
    }

    /// <summary>A power boost for the floor ahead, started straight away.</summary>
    public void OnClickBoostStart() =>
        owner?.SendMsgToGameMode(new StartBoostMsg(GameEvent.PowerBoost, GlobalConstants.GlobalIndex, 1));

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    private void Enter() => owner?.SendMsgToGameMode(new ChangeGameRuleMsg(GameRuleID.OutGame, GameRuleID.Type1CoinDungeon, true, -1));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<EnterCoinDungeonWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Coin_Dungeon_Win_Title", size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;
        win.floorTxt = Kit.Label(body, "Floor", textId: "Dungeon_Floor", style: UiTheme.Heading);
        // Tall enough for three body lines, one for each label below, plus four medium spaces.
        // Another label here needs a larger height.
        var card = Kit.Card(body, "Info", slot: UiSlot.Height(UiTheme.Body.LineHeight * 3f + UiTheme.SpaceM * 4f));
        win.finishConditionTxt = Kit.Label(card.Node, "Goal", textId: "Dungeon_Finish_Condition");
        win.timeLimitTxt = Kit.Label(card.Node, "Time", textId: "Dungeon_Time_Limit");
        win.rewardTxt = Kit.Label(card.Node, "Reward", textId: "Dungeon_Reward");
        var special = Kit.Row(body, "Special", UiTheme.SpaceS, slot: UiSlot.Height(UiTheme.IconMedium));
        win.type4RewardNode = special.Node;
        win.specialRewardIcon = Kit.Icon(special.Node, "Icon", KitIcons.Diamond, UiTheme.IconMedium);
        win.reward2Txt = Kit.Label(special.Node, "Amount", textId: "Dungeon_Special_Reward", slot: UiSlot.Width(UiTheme.ButtonSmall.X));
        var wait = Kit.Row(body, "Wait", UiTheme.SpaceS, slot: UiSlot.Height(UiTheme.Heading.LineHeight));
        win.RemainTimeBtn = wait.Node;
        win.remainADTime = Kit.Text(wait.Node, "RemainTime", StringUtils.GetCountdownText(0), UiTheme.Heading, UiSlot.Width(UiTheme.ButtonMedium.X));
        // The three entry buttons can share this row because RefreshButtons leaves just one of
        // them active. The boost button is not part of that switch and stays beside it.
        var buttons = Kit.Row(body, "Buttons", UiTheme.SpaceM, slot: UiSlot.Height(UiTheme.ButtonMedium.Y));
        win.coinDungeonWithNormalBtn = Kit.Button(buttons.Node, "Free", ButtonRole.Primary, "Common_Start", UiTheme.ButtonMedium);
        win.coinDungeonWithNormalBtn.Clicked += win.OnClickFree;
        win.coinDungeonWithADBtn = Kit.Button(buttons.Node, "AD", ButtonRole.Ad, "Common_Retry", UiTheme.ButtonMedium);
        win.coinDungeonWithADBtn.Clicked += win.OnClickAD;
        win.coinDungeonWidthDiaBtn = Kit.CostButton(buttons.Node, "Diamond", "Common_Retry", UiTheme.ButtonMedium);
        win.coinDungeonWidthDiaBtn.Clicked += win.OnClickDiamond;
        win.boostBtn = Kit.Button(buttons.Node, "Boost", ButtonRole.Secondary, "Boost_Win_Power_Title", UiTheme.ButtonMedium);
        win.boostBtn.Clicked += win.OnClickBoostStart;
        return win.Node;
    }
}
