/*
 * Holds the offline earnings between SetData, which arms the window, and PayHeld, which releases
 * them. The buttons go through Claim, which pays, logs the event, opens the daily calendar and
 * closes the window; any other closing pays through Close alone. The received flag is shared by
 * all these paths and lets only the first of them pay. SetData must therefore run before the
 * window has anything to give.
 */
using System.Globalization;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Rewards;

/// <summary>
/// The money the factory earned while the player was away, paid once: plainly, doubled for an ad, or plainly on any
/// other way of closing. A claim leads on to the daily calendar.
/// </summary>
public sealed class OfflineRewardWin : WindowBase, IOfflineRewardWindow
{
    public const string TitleTextID = "Offline_Reward_Win_Title";
    public const string TimeTextID = "Offline_Reward_Time";
    public const int DoubleClaimPlacement = 8;

    private UiLabel? moneyText;
    private UiText? timeText;
    private UiGauge? gauge;
    private Node? packageEffect;
    private double rewardAmountMoney;
    /// <summary>
    /// Starts true, so a window that has not been given data pays nothing when it is clicked or
    /// closed.
    /// </summary>
    private bool received = true;
    private float time;

    public double RewardAmountMoney => rewardAmountMoney;

    public bool Received => received;

    public string MoneyText => moneyText?.Text ?? string.Empty;

    public float GaugeValue => gauge?.Value ?? 0f;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<OfflineRewardWin>(engine, info);
        var frame = WindowFrame.Popup(win, TitleTextID, size: UiTheme.PopupMedium);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;
        win.packageEffect = Kit.Icon(body, "Icon", KitIcons.MoneyStack, UiTheme.IconLarge * 1.6f).Node;
        win.moneyText = Kit.Text(body, "Money", style: UiTheme.Display with { Color = UiTheme.MoneyColor });
        win.timeText = Kit.Label(body, "Time", TimeTextID, UiTheme.Body, lines: 2);
        win.gauge = Kit.Gauge(body, "Gauge", UiTheme.GaugeFill);
        Kit.Flex(Kit.Spacer(body));
        var buttons = frame.AddFooter((ButtonRole.Secondary, "Common_Receive"), (ButtonRole.Ad, "Common_Receive_With_AD"));
        buttons[0].Clicked += win.OnClickOK;
        buttons[1].Clicked += win.OnClickOKWithAD;
        return win.Node;
    }

    public void ShowPackageVFX(bool on) => packageEffect?.SetActive(on);

    public void SetData(float maxSeconds, float currentSeconds, double money, bool package)
    {
        rewardAmountMoney = money;
        time = currentSeconds;
        // A maximum of zero or less is replaced by 1, so the gauge never gets a zero or negative
        // divisor.
        gauge?.SetRatio(currentSeconds, maxSeconds > 0f ? maxSeconds : 1f);
        // The cast binds before the division, so both times are whole minutes rounded down: 150
        // seconds gives 2.
        timeText?.SetTextData(TimeTextID, (int)currentSeconds / 60, (int)maxSeconds / 60);
        // Sums up to 10^12 are written in full with commas, larger ones in the short form. Raising
        // the sum to at least 1 keeps the logarithm defined for zero or negative money.
        if (moneyText != null)
        {
            moneyText.Text = StringUtils.MakeString(AmountFormat.Dollar, Math.Log10(Math.Max(money, 1d)) <= 12d
                ? CurrencyConverter.GetCurrencyIntoCommaString(money)
                : CurrencyConverter.GetCurrencyIntoString(money, CurrencyConverter.FormatF3));
        }

        // Arms the claim last, once the amount and the texts are in place.
        received = false;
    }

    /// <summary>The plain claim (also what a refused ad pays).</summary>
    public void OnClickOK() => Claim(1, false);

    public void OnClickOKWithAD()
    {
        if (received)
        {
            return;
        }

        // The money stays held while the ad runs. If the window is closed meanwhile, Close pays
        // the single sum and sets received, and the later callback then does nothing.
        owner?.SendMsgToGameMode(new ShowRewardADMsg(() => Claim(2, true), OnClickOK, DoubleClaimPlacement, 2, RewardType.Max, 0));
    }

    /// <summary>
    /// Pays nothing itself and relies on Close, which the closing of the window leads to.
    /// </summary>
    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    /// <summary>Every way of closing pays what is still held: the close button and the back key included.</summary>
    public override Task Close()
    {
        // After a claim this finds received already set and returns, so the claim's own close
        // command does not pay again.
        PayHeld(1);
        return base.Close();
    }

    private void Claim(int factor, bool withAd)
    {
        if (received || owner == null)
        {
            return;
        }

        // Paid before the analytics, so a missing player or plugin host skips only the log entry.
        PayHeld(factor);
        var user = WindowCommandContext.Player(owner);
        var plugins = WindowCommandContext.Mode(owner)?.GetOwner()?.Plugins;
        if (user != null && plugins != null)
        {
            var parameters = AnalyticsParameterBlock.Create(user);
            parameters.Add(AnalyticsParameter.Of("count", time.ToString("F0", CultureInfo.InvariantCulture)));
            parameters.Add(AnalyticsParameter.Of("after_lv", withAd ? "2" : "1"));
            if (withAd)
            {
                parameters.Add(AnalyticsParameter.Of("skip_flag", "1"));
            }

            plugins.LogEvent("log_offline", parameters);
        }

        // Reached only by a claim: closing with the button pays the money but does not lead on to
        // the calendar.
        owner.Execute(new OpenDailyRewardWinMsg());
        owner.Execute(new CloseWindowMsg(id));
    }

    private void PayHeld(int factor)
    {
        if (received || owner == null)
        {
            return;
        }

        // The flag is set and the held sum cleared before any message goes out, so a call that
        // comes back here during the payment stops at the check above. The local keeps the
        // product: 500 held with factor 2 sends 1000, while RewardAmountMoney already reads 0.
        received = true;
        double money = rewardAmountMoney * factor;
        rewardAmountMoney = 0d;
        owner.SendMsgToGameMode(new AddUserMoneyMsg(money, Earned: false));
        OpenOfflineRewardWinMsg.Claimed(WindowCommandContext.Player(owner));
    }
}
