/*
 * Lets the player choose how much gold to spend and turns it into used credit, either one for one
 * or with a bonus after an ad. Open sets the amount to all the gold owned, the step methods move
 * it within limits, and each change goes through RefreshData to the drawing half's ShowData.
 * Holding a button relies on clickedButtonIndex: Press sets it, the base class's press timing
 * calls RepeatHeld, and OnUnpressed clears it. Both ways to spend check CanSpend and meet in
 * Spend, which sends the commands, logs the event and closes the window.
 */
using Hammerworks.Commands.Progression.Banks;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// Spends gold for good: every gold spent raises the price of every product. The amount starts at all the gold
/// owned; minus and plus step it (holding repeats, faster and faster), and the ad button spends it with a bonus.
/// </summary>
public sealed partial class UseGoldWin : WindowBase
{
    public enum Index
    {
        None = 0,
        Minus = 1,
        Plus = 2,
    }

    public const string BeforeTextID = "Use_Gold_Win_Before";
    public const string AfterTextID = "Use_Gold_Win_After";
    public const string ADButtonTextID = "Use_Gold_Win_AD_Button";
    public const string TitleTextID = "Gold_Used_Win_Title";
    public const string DoneTextID = "Gold_Used_Win_Message";

    /// <summary>
    /// The button whose step RepeatHeld repeats; None means a repeat changes nothing.
    /// </summary>
    private Index clickedButtonIndex;
    private UserInfo? userInfo;
    /// <summary>
    /// The gold chosen to be spent, not yet taken from the player. Steps keep it from going below
    /// zero or above the gold owned at that moment.
    /// </summary>
    private int willUseGoldAmount;

    public int WillUseGoldAmount => willUseGoldAmount;

    public Index ClickedButton => clickedButtonIndex;

    /// <summary>The ad bonus as the ad button labels it: the configured share of the gold, in percent.</summary>
    public int ADBonusPercent { get; private set; }

    /// <summary>
    /// Reports failure when there is no player, since the amount and its limit both come from the
    /// player's data.
    /// </summary>
    public override bool InitWindow(WindowManager owner, Hammerworks.Core.Commands.IMessageController<WindowID, WindowManager> messageController)
    {
        base.InitWindow(owner, messageController);
        userInfo = WindowCommandContext.Player(owner);
        return userInfo != null;
    }

    public override Task Open()
    {
        if (owner == null)
        {
            return Task.CompletedTask;
        }

        userInfo ??= WindowCommandContext.Player(owner);
        // Each opening starts again from all the gold owned, so an amount chosen earlier is not
        // kept. It is set before RefreshData, which draws it.
        willUseGoldAmount = userInfo?.GetIntData(IntUserInfoIndex.Gold) ?? 0;
        RefreshData();
        return base.Open();
    }

    public void RefreshData()
    {
        if (userInfo == null)
        {
            return;
        }

        var config = WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon);
        // The factor is a share, so 0.25 is shown as 25 percent. Without the config table the
        // label shows 0, and GrantADBonus spends nothing.
        ADBonusPercent = config == null ? 0 : (int)MathF.Round((float)config.GetData(ConfigTypeID.CREDIT_USE_BONUS_FACTOR) * 100f);
        ShowData(userInfo.GetIntData(IntUserInfoIndex.UsedCreditNum));
    }

    public void MinusGold()
    {
        clickedButtonIndex = Index.Minus;
        // Stops at zero, an amount that CanSpend refuses.
        willUseGoldAmount = Math.Max(0, willUseGoldAmount - 1);
        RefreshData();
    }

    public void PlusGold()
    {
        // Limited by the gold owned now, not at opening: with 10 gold, 10 stays 10, and if the
        // gold has dropped to 6, an amount of 10 falls to 6.
        willUseGoldAmount = Math.Min(userInfo?.GetIntData(IntUserInfoIndex.Gold) ?? 0, willUseGoldAmount + 1);
        clickedButtonIndex = Index.Plus;
        RefreshData();
    }

    /// <summary>A finger comes down on minus or plus: it steps once, and keeps stepping while held.</summary>
    public void Press(Index button)
    {
        if (button == Index.Minus)
        {
            MinusGold();
        }
        else if (button == Index.Plus)
        {
            PlusGold();
        }

        // The first step is made above, at once; this call starts the base class's hold, which
        // Update then advances.
        OnPressed();
    }

    public override void OnUnpressed()
    {
        // Cleared so that a later repeat finds no button to step.
        clickedButtonIndex = Index.None;
        base.OnUnpressed();
    }

    protected override void Update()
    {
        base.Update();
        // Runs every frame with the frame's time; the base class decides when a repeat is due and
        // calls RepeatHeld.
        UpdatePress(Engine.Time.DeltaTime, RepeatHeld);
    }

    private void RepeatHeld()
    {
        if (clickedButtonIndex == Index.Plus)
        {
            PlusGold();
        }
        else if (clickedButtonIndex == Index.Minus)
        {
            MinusGold();
        }
    }

    public void OnOKClick()
    {
        if (owner == null || !CanSpend())
        {
            return;
        }

        // Without an ad the credit equals the gold spent.
        Spend(willUseGoldAmount, string.Empty);
    }

    public void OnClickShowAD()
    {
        if (WindowCommandContext.Mode(owner)?.GetOwner()?.Plugins == null)
        {
            return;
        }

        // Nothing is spent here: GrantADBonus is handed over as the callback and does the
        // spending, so an ad that never calls it costs no gold.
        owner!.SendMsgToGameMode(new ShowRewardADMsg(GrantADBonus, null, RewardADPlacement.GoldBonus, RewardADPlacement.TrackingArgument, RewardType.Max, 0d));
    }

    private void GrantADBonus()
    {
        var config = WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon);
        // Checked again because the gold or the window's state may have changed between the tap
        // and this callback.
        if (owner == null || config == null || !CanSpend())
        {
            return;
        }

        // The cast drops the fraction: 15 gold at a factor of 0.1 gives 1.5, so a bonus of 1 and a
        // credit of 16 for 15 gold spent.
        int bonus = (int)(willUseGoldAmount * (float)config.GetData(ConfigTypeID.CREDIT_USE_BONUS_FACTOR));
        Spend(willUseGoldAmount + bonus, "1");
    }

    // The amount can outgrow the gold only when the gold changed while the window was open.
    private bool CanSpend() =>
        userInfo != null && willUseGoldAmount > 0 && willUseGoldAmount <= userInfo.GetIntData(IntUserInfoIndex.Gold);

    /// <summary>
    /// Takes the gold from willUseGoldAmount while credit may be larger by the ad bonus. Callers
    /// must have passed CanSpend and checked owner, as both are used here without a null check.
    /// </summary>
    private void Spend(int credit, string skipFlag)
    {
        var user = userInfo!;
        int spent = willUseGoldAmount;
        owner!.Execute(new UseGoldMsg(spent, credit));
        owner.Execute(new OpenAlertWinMsg(TitleTextID, DoneTextID, null));
        var plugins = WindowCommandContext.Mode(owner)?.GetOwner()?.Plugins;
        if (plugins != null)
        {
            var parameters = AnalyticsParameterBlock.Create(user);
            parameters.Add(AnalyticsParameter.Of("used_quan", spent));
            parameters.Add(AnalyticsParameter.Of("skip_flag", skipFlag));
            plugins.LogEvent("log_safe", parameters);
        }

        OnClickClose();
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public override Task Close()
    {
        // Runs on every close, whether or not gold was spent, and skips the refresh messages when
        // there is no game mode to receive them.
        if (owner != null && WindowCommandContext.Mode(owner) != null)
        {
            owner.Execute(new RefreshMoneyBoxWinMsg());
            owner.SendMsgToGameMode(new RefreshReddotsMsg(ReddotNotificationID.Gold));
        }

        return base.Close();
    }

    partial void ShowData(int usedCredit);
}
