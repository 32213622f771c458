/*
 * Runs the popup that starts a supply boost for one production line. SetData has to come first: it
 * stores the line and fills the labels, and Open shows nothing without it. Open then chooses
 * between the tutorial button and the ad and ticket pair. The three ways to start end in a
 * StartBoostMsg for the stored line, sent directly for a ticket or the tutorial and from a
 * callback for an ad. Update keeps the time label in step with the running boost event.
 */
using System.Globalization;
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Events;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The supply-boost popup of a line: the boost's length and bonuses, started by an ad, by one ad-skip ticket or,
/// the first time the feature shows, by the tutorial button. It does not open while the line's boost runs.
/// </summary>
public sealed partial class SupplyMachineBoostWin : WindowBase, ISupplyMachineBoostWindow
{
    /// <summary>
    /// Sent in StartBoostMsg for a watched ad and also for the tutorial's free start.
    /// </summary>
    public const int ADSkipFlagAD = 2;
    public const int ADSkipFlagTicket = 3;
    public static readonly string[] ExplanationPages = ["Tutorial_Manager_Message_38", "Tutorial_Manager_Message_39", "Tutorial_Manager_Message_40"];

    /// <summary>
    /// Set at the end of SetData's checks and cleared by Close, so a new opening needs a new
    /// SetData call.
    /// </summary>
    private bool settedData;
    private int factoryIndex;
    private float maxBoostTime;
    /// <summary>
    /// The countdown value last written to the label, kept so that Update does not rebuild the same
    /// text; -1 makes the next ShowRemain write again.
    /// </summary>
    private float shownSeconds = -1f;

    internal UiLabel? remainTimeTxt;
    internal UiLabel? speedBonusTxt;
    internal UiLabel? amountBonusTxt;
    internal UiLabel? needADSkipCostTxt;
    internal UiButton? boostBtn;
    internal UiButton? tutorialBtn;
    internal UiButton? ticketBtn;

    public int FactoryIndex => factoryIndex;

    public string RemainTimeText => remainTimeTxt?.Text ?? string.Empty;

    public string SpeedBonusText => speedBonusTxt?.Text ?? string.Empty;

    public string TicketText => needADSkipCostTxt?.Text ?? string.Empty;

    public bool IsTutorialMode => tutorialBtn?.Node.ActiveSelf ?? false;

    /// <summary>The tutorial's free boost button (a focus target).</summary>
    public Engine.UI.RectTransform? GetTutoButtonPos() => tutorialBtn?.Node.GetComponent<Engine.UI.RectTransform>();

    /// <summary>
    /// Null when the owner is not a GameModeMain: Open and OnClickADSkip then return early, and
    /// Update shows the full boost length.
    /// </summary>
    private Hammerworks.Simulation.Mode.GameModeMain? Mode => owner?.GetOwner() as Hammerworks.Simulation.Mode.GameModeMain;

    public void SetData(int line)
    {
        var user = owner?.GetUserInfo();
        // Leaving here keeps settedData as it was, so after a Close the next Open still shows
        // nothing.
        if (user == null || owner?.GetTable()?.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config)
        {
            return;
        }

        settedData = true;
        factoryIndex = line;
        maxBoostTime = (float)config.GetData(ConfigTypeID.SUPPLY_MACHINE_BOOST_DURATION);
        shownSeconds = -1f;
        ShowRemain(maxBoostTime);
        // The bonuses are stored as fractions: 0.5 in the table reads "50%".
        SetText(speedBonusTxt, (config.GetData(ConfigTypeID.SUPPLY_MACHINE_SUPPLY_SPEED_BOOST_VALUE) * 100d).ToString(CultureInfo.InvariantCulture) + "%");
        SetText(amountBonusTxt, (config.GetData(ConfigTypeID.SUPPLY_MACHINE_MAX_SUPPLY_COUNT_BOOST_VALUE) * 100d).ToString(CultureInfo.InvariantCulture) + "%");
        if (needADSkipCostTxt != null)
        {
            needADSkipCostTxt.Text = user.GetIntData(IntUserInfoIndex.ADSkipMoney).ToString(CultureInfo.InvariantCulture);
            // The label counts the tickets owned, while the colour is asked for a price of 1, the
            // amount OnClickADSkip takes.
            needADSkipCostTxt.Color = owner.GetCostTextColor(CostType.ADMoney, 1d);
        }
    }

    public override Task Open()
    {
        var mode = Mode;
        var user = owner?.GetUserInfo();
        if (!settedData || mode == null || user == null || remainTimeTxt == null
            || mode.GetGameEventController().GetRunningEvent(GameEvent.SupplyBoost, factoryIndex) != null)
        {
            return Task.CompletedTask;
        }

        // The first showing after the unlock: the unlock is finished and the explanation pages are
        // requested before the window itself opens, with the free button in place of the paid
        // ones.
        if (user.GetIntData(IntUserInfoIndex.ContentUnlockSupplyBoostStatus) == GlobalConstants.ContentUnlockStatusIng)
        {
            owner!.Execute(new FinishContentUnlockMsg(IntUserInfoIndex.ContentUnlockSupplyBoostStatus));
            owner!.Execute(new OpenGameDescripterWinMsg(ExplanationPages, null));
            SetTutoMode(true);
        }
        else
        {
            SetTutoMode(false);
        }

        return base.Open();
    }

    public override Task Close()
    {
        settedData = false;
        return base.Close();
    }

    public void SetTutoMode(bool b)
    {
        boostBtn?.Node.SetActive(!b);
        ticketBtn?.Node.SetActive(!b);
        tutorialBtn?.Node.SetActive(b);
    }

    protected override void Update()
    {
        base.Update();
        var running = Mode?.GetGameEventController().GetRunningEvent(GameEvent.SupplyBoost, factoryIndex);
        // With no boost running the label stays at the full length from SetData; once one runs, it
        // follows the event's remaining time.
        ShowRemain(running?.GetRemainTimeSec() ?? maxBoostTime);
    }

    private void ShowRemain(float seconds)
    {
        float whole = StringUtils.CountdownSeconds(seconds);
        // The stored value changes only after this check, so a missing label never counts as
        // written.
        if (remainTimeTxt == null || whole == shownSeconds)
        {
            return;
        }

        shownSeconds = whole;
        remainTimeTxt.Text = StringUtils.GetTimeStringbySecondsMMSS(whole);
    }

    public void OnClickShowAD()
    {
        owner?.SendMsgToGameMode(new ShowRewardADMsg(rewardADSuccessCallback, null, RewardADPlacement.SupplyBoost, RewardADPlacement.TrackingArgument, RewardType.Max, 0d));
        // The window closes without waiting for the ad. The callback still finds the right line
        // because Close leaves factoryIndex alone.
        OnClickClose();
    }

    private void rewardADSuccessCallback() =>
        owner?.SendMsgToGameMode(new StartBoostMsg(GameEvent.SupplyBoost, factoryIndex, ADSkipFlagAD));

    /// <summary>One ticket starts the boost; it is taken only once the boost really started.</summary>
    public void OnClickADSkip()
    {
        var user = owner?.GetUserInfo();
        var mode = Mode;
        // With no ticket left the click does nothing and the window stays open.
        if (owner == null || mode == null || user == null || user.GetIntData(IntUserInfoIndex.ADSkipMoney) < 1)
        {
            return;
        }

        owner.SendMsgToGameMode(new StartBoostMsg(GameEvent.SupplyBoost, factoryIndex, ADSkipFlagTicket));
        // StartBoostMsg returns no result, so the running event is looked up straight after the
        // send to learn whether the boost began. This relies on the message being handled before
        // the send returns; a deferred message would start a boost without taking the ticket.
        if (mode.GetGameEventController().GetRunningEvent(GameEvent.SupplyBoost, factoryIndex) != null)
        {
            owner.SendMsgToGameMode(new AddUserInfoIntValueMsg(IntUserInfoIndex.ADSkipMoney, -1));
            ProductionAnalytics.Log(mode, "log_fever_sm", AnalyticsParameter.Of("skip_flag", "3"));
        }

        OnClickClose();
    }

    public void OnClickTutoRun()
    {
        // Neither shows an ad nor takes a ticket.
        owner?.SendMsgToGameMode(new StartBoostMsg(GameEvent.SupplyBoost, factoryIndex, ADSkipFlagAD));
        OnClickClose();
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
