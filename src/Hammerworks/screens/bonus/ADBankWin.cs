using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// The ad bank: every rewarded-ad use fills its gauge, and from half full it pays diamonds once per UTC day. After
/// a claim it counts down to the next UTC midnight.
/// </summary>
public sealed partial class ADBankWin : WindowBase
{
    public const string RemainWatchTextID = "AD_Bank_Remain_Watch";
    public const string ClaimTitleTextID = "Result_Reward_Win_Title";
    public const string ClaimMessageTextID = "Achievement_Reward_Win_Message";

    private ADBankGauge gauge;
    private int diamond;
    private bool canClaimToday;
    private int shownCountdown = -1;

    public int Diamond => diamond;

    public ADBankGauge Gauge => gauge;

    /// <summary>The claim button takes a tap: the gauge is half full and today's claim is still open.</summary>
    public bool ClaimInteractable => gauge.HalfFull && canClaimToday;

    /// <summary>Today's claim is open: the claim button shows, else the countdown does.</summary>
    public bool ClaimShown => canClaimToday;

    public override bool InitWindow(WindowManager owner, Hammerworks.Core.Commands.IMessageController<WindowID, WindowManager> messageController)
    {
        bool result = base.InitWindow(owner, messageController);
        if (Config() is { } config)
        {
            gauge = ADBankGauge.From(config, 0);
            ShowCounts();
        }

        return result;
    }

    public override Task Open()
    {
        Refresh();
        return base.Open();
    }

    /// <summary>The gauge, the claim button and the amounts from the uses counted now.</summary>
    public void Refresh()
    {
        var user = WindowCommandContext.Player(owner);
        var config = Config();
        if (user == null || config == null)
        {
            return;
        }

        gauge = ADBankGauge.From(config, user.GetIntData(IntUserInfoIndex.ADBankWatchADCount));
        diamond = gauge.Diamond;
        canClaimToday = user.CanReceiveReceiveADBankReward();
        ShowCounts();
        ShowGauge();
        ShowClaimState();
    }

    public void OnClickBuy()
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || user == null)
        {
            return;
        }

        Refresh();
        // The button refuses such taps already; the check keeps a stray one from paying twice in a day.
        if (!ClaimInteractable)
        {
            return;
        }

        ShowClaimDialog(diamond);
        owner.SendMsgToGameMode(new AddMoneyDiaMsg(diamond));
        var plugins = WindowCommandContext.Mode(owner)?.GetOwner()?.Plugins;
        if (plugins != null)
        {
            var parameters = AnalyticsParameterBlock.Create(user);
            parameters.Add(AnalyticsParameter.Of("count", user.GetIntData(IntUserInfoIndex.ADBankWatchADCount)));
            parameters.Add(AnalyticsParameter.Of("reward_quan", diamond));
            plugins.LogEvent("log_bank_result", parameters);
        }

        owner.Execute(new ReceiveADBankRewardMsg());
        owner.Execute(new CloseWindowMsg(id));
    }

    public void OnClickMoney()
    {
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    protected override void Update()
    {
        base.Update();
        var user = WindowCommandContext.Player(owner);
        if (user == null)
        {
            return;
        }

        PulseBadges(Engine.Time.DeltaTime);
        bool open = user.CanReceiveReceiveADBankReward();
        if (open != canClaimToday)
        {
            canClaimToday = open;
            ShowClaimState();
        }

        if (!open)
        {
            int seconds = (int)user.GetADBankRewardTimeSec();
            if (seconds != shownCountdown)
            {
                shownCountdown = seconds;
                ShowCountdown(seconds);
            }
        }
    }

    private ConfigCommonTable? Config() => WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon);

    private void ShowClaimDialog(int amount) => owner?.Execute(new OpenHelpWinMsg(ClaimTitleTextID, amount, ClaimMessageTextID, string.Empty, string.Empty));

    partial void ShowCounts();

    partial void ShowGauge();

    partial void ShowClaimState();

    partial void ShowCountdown(int seconds);

    partial void PulseBadges(float deltaTime);
}
