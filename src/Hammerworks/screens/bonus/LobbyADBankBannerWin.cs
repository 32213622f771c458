using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// The lobby button of the ad bank: it slides in once the factory reaches the bank's level (or after a first
/// sell-off), counts down the ad uses still needed, and lights up when the bank can be claimed.
/// </summary>
public sealed partial class LobbyADBankBannerWin : WindowBase
{
    public const float SlideInTime = 4f;

    private int lastRemain = -1;

    public bool RedDotShown { get; private set; }

    public bool NoticeShown { get; private set; }

    public bool EffectsShown { get; private set; }

    /// <summary>The uses still needed, as the label shows them (-1 before the first frame).</summary>
    public int RemainShown => lastRemain;

    public override Task Open()
    {
        var user = WindowCommandContext.Player(owner);
        var config = WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon);
        if (IsOpen() || user == null || config == null)
        {
            return Task.CompletedTask;
        }

        if (user.GetSelectedWorldFactoryLevel() < config.GetData(ConfigTypeID.AD_BANK_FIRST_DISPLAY_FACTORY_LEVEL)
            && user.GetIntData(IntUserInfoIndex.SellOffCount) <= 0)
        {
            return Task.CompletedTask;
        }

        var opening = base.Open();
        SlideIn();
        return opening;
    }

    public void OnClickBanner() => owner?.Execute(new OpenWindowMsg(WindowID.ADBankWin, true));

    protected override void Update()
    {
        base.Update();
        var user = WindowCommandContext.Player(owner);
        var config = WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon);
        if (user == null || config == null)
        {
            return;
        }

        var gauge = ADBankGauge.From(config, user.GetIntData(IntUserInfoIndex.ADBankWatchADCount));
        bool claimable = user.CanReceiveReceiveADBankReward();
        SetFlags(gauge.WatchCount >= gauge.HalfAmount, claimable, claimable && gauge.HalfAmount - gauge.WatchCount < 1);
        // Rewritten also while the bank is shut for the day, so that after a claim it counts the new uses.
        if (gauge.RemainingWatches != lastRemain)
        {
            lastRemain = gauge.RemainingWatches;
            ShowRemain(lastRemain);
        }
    }

    private void SetFlags(bool redDot, bool notice, bool effects)
    {
        if (redDot == RedDotShown && notice == NoticeShown && effects == EffectsShown)
        {
            return;
        }

        RedDotShown = redDot;
        NoticeShown = notice;
        EffectsShown = effects;
        ShowFlags();
    }

    partial void SlideIn();

    partial void ShowRemain(int remain);

    partial void ShowFlags();
}
