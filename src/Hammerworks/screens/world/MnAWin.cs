/*
 * Fills the takeover window, decides which way into the challenge is open and starts the run.
 * Build creates the widgets and wires the clicks, then SetData writes the texts and keeps the
 * level, wait and price values. From those, refreshButtonState sets Entry and shows the matching
 * buttons, once from SetData and again on each Update while the window is open. The click handlers
 * check Entry before starting anything, so a run can begin only by the way last worked out. The
 * free and diamond ways switch to the challenge directly, while the ad way leaves the switch to a
 * callback.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.World;

/// <summary>
/// The takeover window for the next world factory: what the challenge asks and pays, the rival's lines, and the
/// way in that the level and the wait after a failed run allow (free, a retry for an ad, a retry for diamonds).
/// </summary>
public sealed class MnAWin : WindowBase, IMnAWindow
{
    public const string TitleTextID = "World_Factory_Take_Over_Title";
    public const string TimeLimitTextID = "Take_Over_Win_Time_Limit";

    public UiText? titleFactoryNameTxt;
    public UiLabel? theGoalMoneyTxt;
    public UiText? limitTimeTxt;
    public UiLabel? moneyPerPowerTxt;
    public UiLabel? rewardGoldTxt;
    public UiLabel? rewardMoneyTxt;
    public UiText? npcSpeechTxt;
    public UiText? npcFactoryTxt;
    public UiText? npcNameTxt;
    public UiLabel? diaPriceTxt;
    public UiLabel? remainADTime;
    public UiButton? ChallengWidthDiaBtn;
    public UiButton? ChallengeWithADBtn;
    public UiButton? ChallengeWithNormalBtn;
    public UiButton? RemainTimeBtn;
    public UiImage? regularGoodsIcon;
    public UiLabel? regularAmountTxt;

    // The diamond retry's price button, which shows the price in white or red by itself.
    private CostButton? diaCostButton;

    /// <summary>
    /// The values from here to retryCount are copies taken by SetData, so that Update can work out
    /// the entry again without its caller. A level gained while the window is open counts only
    /// after another SetData.
    /// </summary>
    private long lastTryTime;
    private float retryWaitingTime;
    private int neededLevel;
    private int currentLevel;
    private int costDia = 100;
    private int retryCount;

    // The countdown text changes once a second; it is redrawn only then, so an open window allocates nothing.
    private long shownRemainSeconds = long.MinValue;

    /// <summary>
    /// Starts as Locked and is set only by refreshButtonState, so no handler can start a run before
    /// the first refresh.
    /// </summary>
    public TakeoverEntry Entry { get; private set; } = TakeoverEntry.Locked;

    public int CostDia => costDia;

    /// <summary>
    /// Needs no particular widget, since each one is skipped when it is null. The fields are stored
    /// first because refreshButtonState, called near the end, reads retryCount from the field and
    /// not from a parameter.
    /// </summary>
    public void SetData(FactoryRebirthTableData row, double targetMoney, float timeLimit, float earningMoneyPerPower, int gold,
        int retryDiamondCost, long lastTryTime, float waitSecondsAfterFail, bool canSellOff, int conditionLevel, int factoryLevel, int failCount)
    {
        this.lastTryTime = lastTryTime;
        retryWaitingTime = waitSecondsAfterFail;
        neededLevel = conditionLevel;
        currentLevel = factoryLevel;
        costDia = retryDiamondCost;
        retryCount = failCount;

        // One string serves the goal, the money reward and the rival's line, so the three cannot
        // differ.
        string target = CurrencyConverter.GetLongMoneyTypeString(targetMoney);
        SetPlain(theGoalMoneyTxt, StringUtils.MakeString("$ {0}", target));
        limitTimeTxt?.SetTextData(TimeLimitTextID, timeLimit);
        SetPlain(moneyPerPowerTxt, StringUtils.MakeString("$ {0:F2}", earningMoneyPerPower));
        SetPlain(rewardGoldTxt, gold.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetPlain(rewardMoneyTxt, StringUtils.MakeString("$ {0}", target));
        // Without a player there is no balance to compare with, so the price display stays as it
        // was.
        if (Player != null)
        {
            // An exact match is enough: with a price of 100, a balance of 100 counts as affordable
            // and 99 does not. This sets only the look of the price; ChallngeWithDia reads the
            // balance again on the click.
            bool afford = Player.GetIntData(IntUserInfoIndex.Diamond) >= costDia;
            if (diaCostButton != null)
            {
                diaCostButton.SetCost(CostType.Dia, costDia, afford);
            }
            else
            {
                // Used when no cost button was built: the plain label then gets both the number
                // and the colour here.
                SetPlain(diaPriceTxt, costDia.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (diaPriceTxt != null)
                {
                    diaPriceTxt.Color = afford ? GlobalConstants.EnoughMoney : GlobalConstants.NotEnoughMoney;
                }
            }
        }

        titleFactoryNameTxt?.SetTextData(TitleTextID);
        npcFactoryTxt?.SetTextData(row.TextID);
        npcNameTxt?.SetTextData(row.EnemyNameTextID);
        // The first dialogue takes the time limit and the goal as its arguments, the second only
        // the required level. The second is also used when the level is reached but canSellOff is
        // false.
        if (factoryLevel >= conditionLevel && canSellOff)
        {
            npcSpeechTxt?.SetTextData(row.Dialogue1TextID, timeLimit, target);
        }
        else
        {
            npcSpeechTxt?.SetTextData(row.Dialogue2TextID, conditionLevel);
        }

        // The countdown text may still be from an earlier showing. No int equals long.MinValue, so
        // the refresh below redraws it if a wait is running.
        shownRemainSeconds = long.MinValue;
        refreshButtonState(factoryLevel >= conditionLevel, lastTryTime, waitSecondsAfterFail);
        setRegularReward((RewardType)row.GoodsRewardType, row.GoodsRewardAmount);
    }

    /// <summary>
    /// Shows the ways in: below the level only the greyed free entry; inside the wait after a failed run the retry
    /// (for an ad after one failure, for diamonds after more) with the time left; otherwise the free entry, and the
    /// failed runs no longer count toward the retry price.
    /// </summary>
    public void refreshButtonState(bool canOverLevel, long lastTry, float waitingTime)
    {
        // Read once and used for both the entry and the remaining time, so the button shown and
        // its countdown agree. Without a player, the system's UTC clock stands in.
        long now = Player?.NowTicks() ?? DateTime.UtcNow.Ticks;
        Entry = TakeoverWait.Entry(canOverLevel, lastTry, now, waitingTime, retryCount);
        // This method runs on each Update, so the local count is zeroed along with sending the
        // message. On the next pass retryCount is 0 and the message is not sent again.
        if (Entry == TakeoverEntry.Free && retryCount != 0)
        {
            retryCount = 0;
            owner?.Execute(new ClearRunFailCountMsg(GameRuleID.Challenge));
        }

        // Locked and Free share this button and differ only in whether it can be pressed, so a
        // player below the level still sees it.
        SetShown(ChallengeWithNormalBtn, Entry is TakeoverEntry.Locked or TakeoverEntry.Free);
        if (ChallengeWithNormalBtn != null)
        {
            ChallengeWithNormalBtn.Interactable = Entry == TakeoverEntry.Free;
        }

        SetShown(ChallengWidthDiaBtn, Entry == TakeoverEntry.DiamondRetry);
        SetShown(ChallengeWithADBtn, Entry == TakeoverEntry.AdRetry);
        bool waiting = Entry is TakeoverEntry.AdRetry or TakeoverEntry.DiamondRetry;
        SetShown(RemainTimeBtn, waiting);
        // The countdown is needed only beside a retry. In the Locked and Free states its box is
        // already hidden and the text can stay stale.
        if (!waiting || remainADTime == null)
        {
            return;
        }

        double remaining = TakeoverWait.RemainingSeconds(lastTry, now, waitingTime);
        int seconds = StringUtils.CountdownSeconds(remaining);
        // Update calls this far more often than once a second, so most calls find the same whole
        // second and build no string.
        if (seconds != shownRemainSeconds)
        {
            shownRemainSeconds = seconds;
            remainADTime.Text = StringUtils.GetCountdownText(seconds);
        }
    }

    public void setRegularReward(RewardType type, double amount)
    {
        // Icon and amount are changed as a pair: if either widget is missing, neither is touched,
        // so an icon never stands beside another reward's amount.
        if (regularGoodsIcon == null || regularAmountTxt == null)
        {
            return;
        }

        regularGoodsIcon.SpriteName = GlobalConstants.GetRewardTypeIconName(type);
        // Money goes through the short currency format with two decimals. Other kinds are cast to
        // long, which cuts the fraction off: 2.9 shows as x2.
        regularAmountTxt.Text = type == RewardType.Money
            ? StringUtils.MakeString("${0}", CurrencyConverter.GetCurrencyIntoShortMoneyString(amount, "{0:F2}{1}"))
            : StringUtils.MakeString("x{0}", (long)amount);
    }

    protected override void Update()
    {
        base.Update();
        if (IsOpen())
        {
            // Checked again on each update so that a wait that runs out while the window is open
            // turns the retry into the free entry without reopening it.
            refreshButtonState(currentLevel >= neededLevel, lastTryTime, retryWaitingTime);
        }
    }

    /// <summary>The free entry.</summary>
    public void goChallengeWithNormal()
    {
        if (Entry != TakeoverEntry.Free || Mode == null)
        {
            return;
        }

        // The join cost is sent before the switch, so the way in is already recorded when the
        // challenge rule takes over.
        Mode.Execute(null, new SetChallangeJoinCostMsg(GlobalConstants.ChallangeJoinFree, 0), null);
        SwitchToChallenge();
        OnClickClose();
    }

    /// <summary>The diamond retry: paid only once the switch to the challenge has been made.</summary>
    public void ChallngeWithDia()
    {
        // Mode and Player are looked up through owner on each read. Holding them here makes the
        // balance check, the switch and the payment use the same objects.
        var mode = Mode;
        var user = Player;
        // The price must not be negative, because -costDia below would then add diamonds. With a
        // price of 100 and a balance of 100 the check passes and -100 is booked after the switch.
        if (Entry == TakeoverEntry.DiamondRetry && mode != null && user != null && costDia >= 0 && user.GetIntData(IntUserInfoIndex.Diamond) >= costDia)
        {
            mode.Execute(null, new SetChallangeJoinCostMsg(GlobalConstants.ChallangeJoinDia, costDia), null);
            if (SwitchToChallenge())
            {
                mode.Execute(null, new AddMoneyDiaMsg(-costDia), null);
            }
        }

        // Outside the if, so the window closes even when the check or the switch fails.
        OnClickClose();
    }

    /// <summary>The ad retry: the ad's success starts the run.</summary>
    public void ChallengeWithAD()
    {
        if (Entry != TakeoverEntry.AdRetry || Mode == null)
        {
            return;
        }

        Mode.Execute(null, new SetChallangeJoinCostMsg(GlobalConstants.ChallangeJoinAD, 0), null);
        // Only the callback switches to the challenge. This method sends the ad request and closes
        // the window without waiting for its result.
        Mode.Execute(null, new ShowRewardADMsg(goChallengeWithAD, null, RewardADPlacement.TimedModeEntry, RewardADPlacement.TrackingArgument, RewardType.Max, 0d), null);
        OnClickClose();
    }

    public void goChallengeWithAD() => SwitchToChallenge();



    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    // The switch runs here rather than through the relay so that its outcome is known before anything is paid.
    private bool SwitchToChallenge()
    {
        var mode = Mode;
        // Success needs all three: a mode, a message that reports success, and Challenge as the
        // rule now running. The last test keeps diamonds from being taken when the message returns
        // true but the rule has not changed.
        return mode != null
            && new ChangeGameRuleMsg(GameRuleID.OutGame, GameRuleID.Challenge, true, -1).Execute(null, mode)
            && mode.GetCurrentRuleID() == GameRuleID.Challenge;
    }

    /// <summary>
    /// Null when no mode can be reached through owner, so callers test it before use.
    /// </summary>
    private GameModeMain? Mode => WindowCommandContext.Mode(owner);

    private UserInfo? Player => WindowCommandContext.Player(owner);

    private static void SetPlain(UiLabel? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }

    private static void SetShown(UiButton? button, bool shown)
    {
        // Called on each Update, so the node is touched only when its state really changes.
        if (button != null && button.Node.ActiveSelf != shown)
        {
            button.Node.SetActive(shown);
        }
    }

    /// <summary>
    /// Creates the whole layout and fills the widget fields. The amounts, names and speech stay
    /// unset until SetData.
    /// </summary>
    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<MnAWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: TitleTextID);
        win.titleFactoryNameTxt = frame.Title;
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;

        // The rival and its factory, with what the rival says.
        var rival = Kit.Card(body, "Rival", slot: UiSlot.Height(UiTheme.Heading.LineHeight + UiTheme.Caption.LineHeight + UiTheme.Body.LineHeight * 3f + UiTheme.SpaceM * 3f));
        win.npcFactoryTxt = Kit.Label(rival.Node, "Factory", style: UiTheme.Heading);
        win.npcNameTxt = Kit.Label(rival.Node, "Rival", style: UiTheme.Caption);
        // The three lines match the three Body line heights counted in the card's height; change
        // both together.
        win.npcSpeechTxt = Kit.Flex(Kit.Label(rival.Node, "Speech", style: UiTheme.Body, lines: 3));

        // What the takeover asks: the goal, then its time limit beside the money each hammer power earns.
        var ask = Kit.Card(body, "Challenge", slot: UiSlot.Height(UiTheme.Caption.LineHeight + UiTheme.Display.LineHeight + UiTheme.Body.LineHeight + UiTheme.SpaceM * 3f));
        Kit.Label(ask.Node, "GoalCaption", textId: "Take_Over_Win_Goal", style: UiTheme.Caption);
        win.theGoalMoneyTxt = Kit.Text(ask.Node, "Goal", style: UiTheme.Display.Tinted(UiTheme.Money));
        var terms = Kit.Row(ask.Node, "Terms", gap: UiTheme.SpaceM, slot: UiSlot.Height(UiTheme.Body.LineHeight));
        // The text needs the time limit as its argument, which SetData supplies by setting the
        // same text ID again.
        win.limitTimeTxt = Kit.Label(terms.Node, "TimeLimit", textId: TimeLimitTextID, style: UiTheme.Body, slot: UiSlot.Width(UiTheme.ButtonMedium.X));
        Kit.Label(terms.Node, "PerPowerCaption", textId: "Take_Over_Win_Per_Power", style: UiTheme.Caption.Right, slot: UiSlot.Width(UiTheme.ButtonMedium.X - UiTheme.SpaceXL));
        win.moneyPerPowerTxt = Kit.Text(terms.Node, "PerPower", style: UiTheme.Body.Left, slot: UiSlot.Width(UiTheme.ButtonSmall.X * 0.5f));

        // What it pays: gold and the money goal kept, and the factory's regular goods.
        var pay = Kit.Card(body, "Reward", slot: UiSlot.Height(UiTheme.Caption.LineHeight + UiTheme.Number.LineHeight * 2f + UiTheme.SpaceS * 2f + UiTheme.SpaceM * 2f));
        Kit.Label(pay.Node, "RewardCaption", textId: "Take_Over_Win_Reward", style: UiTheme.Caption);
        var amounts = Kit.Row(pay.Node, "Amounts", gap: UiTheme.SpaceXL, slot: UiSlot.Height(UiTheme.Number.LineHeight));
        win.rewardGoldTxt = Kit.Amount(amounts.Node, "Gold", slot: UiSlot.Width(UiTheme.ButtonSmall.X), icon: KitIcons.Gold).Label;
        win.rewardMoneyTxt = Kit.Amount(amounts.Node, "Money", slot: UiSlot.Width(UiTheme.ButtonLarge.X), icon: KitIcons.Money).Label;
        var regular = Kit.Row(pay.Node, "Regular", gap: UiTheme.SpaceM, slot: UiSlot.Height(UiTheme.Number.LineHeight));
        Kit.Label(regular.Node, "RegularCaption", textId: "Take_Over_Win_Regular_Reward", style: UiTheme.Caption.Right, slot: UiSlot.Width(UiTheme.ButtonMedium.X));
        var goods = Kit.Amount(regular.Node, "RegularGoods", slot: UiSlot.Width(UiTheme.ButtonSmall.X), icon: KitIcons.Diamond);
        // The diamond is only the starting picture; setRegularReward replaces the sprite by reward
        // type.
        win.regularGoodsIcon = goods.Icon;
        win.regularAmountTxt = goods.Label;

        // The ways in; the wait's countdown stands beside the retry it offers.
        win.ChallengeWithNormalBtn = frame.AddFooter((ButtonRole.Primary, "Take_Over_Win_Start"))[0].Button;
        win.ChallengeWithNormalBtn.Clicked += win.goChallengeWithNormal;
        // Read after AddFooter, so that the retry buttons and the countdown join the free entry's
        // button in the same footer.
        var footer = frame.Footer!.Node;
        var ad = Kit.Button(footer, "RetryAD", ButtonRole.Ad, "Take_Over_Win_Retry_AD", UiTheme.ButtonPair);
        ad.Clicked += win.ChallengeWithAD;
        win.ChallengeWithADBtn = ad.Button;
        var dia = Kit.CostButton(footer, "RetryDia", "Take_Over_Win_Retry_Dia", UiTheme.ButtonPair);
        dia.Clicked += win.ChallngeWithDia;
        win.diaCostButton = dia;
        win.ChallengWidthDiaBtn = dia.Button.Button;
        win.diaPriceTxt = dia.Amount.Label;
        var wait = Kit.Button(footer, "Wait", ButtonRole.Disabled, string.Empty, UiTheme.ButtonPair);
        // This button is only a box for the countdown: it has no click handler and cannot be
        // pressed.
        wait.Interactable = false;
        win.RemainTimeBtn = wait.Button;
        var waitStack = Kit.Stack(wait.Node, "Lines", 0f, UiTheme.SpaceS);
        Kit.Label(waitStack.Node, "Caption", textId: "Take_Over_Win_Wait", style: UiTheme.ButtonText with { Size = UiTheme.Caption.Size });
        win.remainADTime = Kit.Text(waitStack.Node, "Time", style: UiTheme.ButtonText);
        // The retry widgets start hidden, leaving only the free entry's button, which fits the
        // initial Locked entry. refreshButtonState shows them when a wait is running.
        ad.Node.SetActive(false);
        dia.Node.SetActive(false);
        wait.Node.SetActive(false);
        return win.Node;
    }
}
