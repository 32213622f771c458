/*
 * Builds the ad bank window's widgets and copies the window's state into them. Build runs first
 * and stores the widgets in nullable fields, which the Show methods check before use. The other
 * half of the class owns gauge, diamond and canClaimToday: its Refresh sets all three and then
 * calls ShowCounts, ShowGauge and ShowClaimState. Its Update drives PulseBadges and, while the
 * claim is closed, ShowCountdown whenever the second changes.
 */
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the ad bank: the bank, its gauge with the half-way and full marks (ads and diamonds), the
// ads still to watch, and the claim button or the countdown to the next claim.
public sealed partial class ADBankWin
{
    public const string TitleTextID = "AD_Bank_Win_Title";
    public const string DescTextID = "AD_Bank_Win_Desc";
    public const string NextOpenTextID = "AD_Bank_Next_Open";

    // The badge of the mark the gauge is heading for pulses: the half-way one until full, then the full one.
    public const float PulseTime = 0.8f;

    private UiGauge? gaugeImg;
    private UiLabel? halfCountTxt;
    private UiLabel? fullCountTxt;
    private AmountLabel? halfDiamondTxt;
    private AmountLabel? fullDiamondTxt;
    private UiText? remainWatchTxt;
    private KitButton? buyButton;
    private AmountLabel? buyAmount;
    private KitButton? timeButton;
    private Node? x2Badge;
    private Node? x3Badge;
    private float pulse;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ADBankWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: TitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;
        KitIconRow.Add(body, "Bank", BonusSprites.ADBank);
        Kit.Label(body, "Desc", DescTextID, UiTheme.Body, lines: 3);
        win.gaugeImg = Kit.Gauge(body, "Gauge", UiTheme.GaugeFill);
        var marks = Kit.Row(body, "Marks", UiTheme.SpaceXL, slot: UiSlot.Height(UiTheme.RowHeight * 1.6f));
        (win.x2Badge, win.halfCountTxt, win.halfDiamondTxt) = Mark(marks.Node, "Half");
        (win.x3Badge, win.fullCountTxt, win.fullDiamondTxt) = Mark(marks.Node, "Full");
        win.remainWatchTxt = Kit.Label(body, "Remain", RemainWatchTextID, UiTheme.Body.Tinted(UiTheme.Accent));
        var claim = frame.AddCostFooter("Common_Receive");
        claim.Button.Role = ButtonRole.Primary;
        win.buyButton = claim.Button;
        win.buyAmount = claim.Amount;
        win.buyAmount.SetIcon(KitIcons.Diamond);
        win.buyButton.Clicked += win.OnClickBuy;
        // Shares the footer with the claim button, and frame.Footer is used without a null check,
        // so this has to come after AddCostFooter.
        win.timeButton = Kit.Button(frame.Footer!.Node, "Countdown", ButtonRole.Disabled, string.Empty, UiTheme.ButtonLarge);
        win.timeButton.Clicked += win.OnClickMoney;
        return win.Node;
    }

    private static (Node, UiLabel, AmountLabel) Mark(Node parent, string name)
    {
        var card = Kit.Card(parent, name, UiTheme.SpaceXS, UiTheme.SpaceS, UiSlot.Width(UiTheme.ButtonPair.X));
        var ads = Kit.Text(card.Node, "Ads", string.Empty, UiTheme.Number);
        var diamonds = Kit.Amount(card.Node, "Diamonds", UiTheme.Number, icon: KitIcons.Diamond);
        return (card.Node, ads, diamonds);
    }

    /// <summary>
    /// With 10 uses to fill, 3 counted, and diamonds from 10 to 50, the marks read 5 and 10 uses,
    /// the half mark's diamonds come from (50 - 10) * 0.5 + 10 = 30, and 2 uses remain.
    /// </summary>
    partial void ShowCounts()
    {
        if (halfCountTxt != null)
            halfCountTxt.Text = AmountFormat.Count(gauge.HalfAmount);
        if (fullCountTxt != null)
            fullCountTxt.Text = AmountFormat.Count(gauge.Amount);
        halfDiamondTxt?.Set(StringUtils.MakeString(AmountFormat.Times, gauge.HalfDiamond));
        fullDiamondTxt?.Set(AmountFormat.Count((int)gauge.MaxDiamond));
        remainWatchTxt?.SetTextData(RemainWatchTextID, gauge.RemainingWatches);
    }

    /// <summary>
    /// Progress may pass 1, as 12 uses of 10 give 1.2, so the bar is capped at full. The button's
    /// amount comes from the diamond field, which has to be set before this call.
    /// </summary>
    partial void ShowGauge()
    {
        if (gaugeImg != null)
            gaugeImg.Value = Math.Min(1f, gauge.Progress);
        buyAmount?.Set(AmountFormat.Count(diamond));
    }

    /// <summary>
    /// Exactly one of the two buttons shows. An open claim shows its button even below half a
    /// gauge, but it takes taps only once ClaimInteractable holds.
    /// </summary>
    partial void ShowClaimState()
    {
        buyButton?.Node.SetActive(canClaimToday);
        if (buyButton != null)
            buyButton.Interactable = ClaimInteractable;
        timeButton?.Node.SetActive(!canClaimToday);
    }

    partial void ShowCountdown(int seconds) =>
        timeButton?.SetCaption(NextOpenTextID, StringUtils.GetTimeStringbySecondsHHMM(seconds));

    partial void PulseBadges(float deltaTime)
    {
        // The remainder keeps the phase within one period, where the sine starts and ends at 0, so
        // wrapping causes no jump. The scale peaks at 1.06 after 0.2 seconds and dips to 0.94
        // after 0.6.
        pulse = (pulse + deltaTime) % PulseTime;
        float scale = 1f + 0.06f * MathF.Sin(pulse / PulseTime * MathF.Tau);
        var active = gauge.Progress < 1f ? x2Badge : x3Badge;
        var resting = gauge.Progress < 1f ? x3Badge : x2Badge;
        if (active != null)
            active.LocalScale = new Vector3(scale, scale, 1f);
        // Resets the other badge each time, or the half-way one would stay frozen in mid-pulse
        // once the gauge fills and the pulse moves on.
        if (resting != null)
            resting.LocalScale = Vector3.One;
    }
}
