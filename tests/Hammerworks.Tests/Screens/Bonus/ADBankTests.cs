/*
 * Checks a reward bank that fills with ad watches, through its own window and its lobby banner.
 * Bank sets the watch count, factory level and clock before a window opens; the tests then install
 * the windows, open them and step a frame before reading their state. A claim is made in the bank
 * window, and its effect is followed in the player data and on the banner. The claim test works in
 * stages on one fixture, so its later checks depend on the claim already made.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Bonus;
using Hammerworks.Tests.Commands.Progression;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Bonus;

/// <summary>The ad bank over 20 uses from 10 to 300 diamonds, on a clock held at noon UTC.</summary>
public class ADBankTests
{
    /// <summary>
    /// Exactly twelve hours before the next UTC midnight, which gives the 12 * 3600 s wait expected
    /// after a claim.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The default level 10 is above the display level of 5, so tests that pass no level are not
    /// held back by the unlock rule.
    /// </summary>
    private static ProgressionFixture Bank(int uses, int level = 10) => new(
        tables: t => t.Config(new[]
        {
            (ConfigTypeID.AD_BANK_START_DIAMOND, 10d),
            (ConfigTypeID.AD_BANK_MAX_DIAMOND, 300d),
            (ConfigTypeID.AD_BANK_AD_WATCH_AMOUNT, 20d),
            (ConfigTypeID.AD_BANK_FIRST_DISPLAY_FACTORY_LEVEL, 5d),
        }.Concat(ModeFixture.Config).ToArray()),
        player: p =>
        {
            p.SetIntData(IntUserInfoIndex.ADBankWatchADCount, uses);
            p.SetSelectedWorldFactoryLevel(level);
            p.SetClock(() => Noon.Ticks);
        });

    /// <summary>
    /// Progress is uses / 20 and the payout is 10 + 290 * progress, truncated: 9 uses give 140.5,
    /// shown as 140. At 25 uses the progress reads 1.25, but the payout stops at 300. Claiming
    /// opens at 10 uses, so the remaining count is 10 less the uses and never below 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 10, false, 10)]
    [InlineData(9, 0.45f, 140, false, 1)]
    [InlineData(10, 0.5f, 155, true, 0)]
    [InlineData(15, 0.75f, 227, true, 0)]
    [InlineData(25, 1.25f, 300, true, 0)]
    public void The_gauge_pays_from_start_to_max_diamonds_and_opens_at_half(int uses, float progress, int diamonds, bool claimable, int remaining)
    {
        using var f = Bank(uses);
        var bank = f.Install<ADBankWin>(WindowID.ADBankWin);
        var banner = f.Install<LobbyADBankBannerWin>(WindowID.LobbyADBankBannerWin);

        f.Windows.Open(WindowID.ADBankWin, true);
        f.Windows.Open(WindowID.LobbyADBankBannerWin, true);
        f.Steps(1);

        Assert.Equal(progress, bank.Gauge.Progress, 4);
        Assert.Equal(diamonds, bank.Diamond);
        Assert.Equal(claimable, bank.ClaimInteractable);
        Assert.Equal(remaining, bank.Gauge.RemainingWatches);
        // The half mark does not depend on the uses: 10 + 290 / 2 = 155.
        Assert.Equal(155f, bank.Gauge.HalfDiamond);
        Assert.Equal(claimable, banner.RedDotShown);
        Assert.Equal(claimable, banner.EffectsShown);
        // The notice shows even below half, unlike the red dot and the effects, which need a
        // claimable bank.
        Assert.True(banner.NoticeShown);
        Assert.Equal(remaining, banner.RemainShown);
    }

    [Fact]
    public void A_claim_pays_once_and_the_bank_counts_down_to_the_next_utc_midnight()
    {
        using var f = Bank(12);
        var bank = f.Install<ADBankWin>(WindowID.ADBankWin);
        var banner = f.Install<LobbyADBankBannerWin>(WindowID.LobbyADBankBannerWin);
        f.Windows.Open(WindowID.ADBankWin, true);
        f.Windows.Open(WindowID.LobbyADBankBannerWin, true);
        f.Steps(1);
        int diamondsBefore = f.Player.GetIntData(IntUserInfoIndex.Diamond);

        bank.OnClickBuy();
        f.Steps(1);

        // 12 of 20 uses is 0.6, so the payout is 10 + 290 * 0.6 = 184.
        Assert.Equal(diamondsBefore + 184, f.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.ADBankWatchADCount));
        Assert.Equal(12 * 3600d, f.Player.GetADBankRewardTimeSec(), 3);
        Assert.False(f.Windows.IsOpen(WindowID.ADBankWin));
        Assert.False(banner.NoticeShown);
        Assert.False(banner.EffectsShown);

        // Refilled the same day: the bank stays shut until midnight.
        f.Player.SetIntData(IntUserInfoIndex.ADBankWatchADCount, 20);
        f.Windows.Open(WindowID.ADBankWin, true);
        f.Steps(1);
        Assert.False(bank.ClaimShown);
        // The handler is called directly although the claim is hidden, so the refusal must come
        // from the handler itself and not from the missing button.
        bank.OnClickBuy();
        Assert.Equal(diamondsBefore + 184, f.Player.GetIntData(IntUserInfoIndex.Diamond));

        // This is midnight to the tick, so the bank must reopen at the boundary and not just after
        // it.
        f.Player.SetClock(() => Noon.AddHours(12).Ticks);
        f.Steps(1);
        Assert.True(bank.ClaimShown);
        Assert.True(banner.NoticeShown);
    }

    /// <summary>
    /// Level 5 is the first that shows the banner; one sell-off shows it even at level 1.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(5, 0, true)]
    [InlineData(1, 1, true)]
    public void The_lobby_button_comes_from_the_banks_level_or_after_a_sell_off(int level, int sellOffs, bool shown)
    {
        using var f = Bank(0, level);
        f.Player.SetIntData(IntUserInfoIndex.SellOffCount, sellOffs);
        f.Install<LobbyADBankBannerWin>(WindowID.LobbyADBankBannerWin);

        f.Windows.Open(WindowID.LobbyADBankBannerWin, true);
        f.Steps(1);

        Assert.Equal(shown, f.Windows.IsOpen(WindowID.LobbyADBankBannerWin));
    }
}
