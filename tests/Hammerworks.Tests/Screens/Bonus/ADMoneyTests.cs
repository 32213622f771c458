/*
 * Checks the path from an ad-money offer to the paid reward and the window that shows the amount.
 * One test opens the offer by message, taps it and follows the money into the player data; another
 * sends the banner reward message directly with good and bad input. Both step thirty frames after
 * an action before they read the windows. The last test covers refresh messages whose window is
 * absent.
 */
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Bonus;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Bonus;

/// <summary>The ad-money offer, the banner reward it pays and the display of what was paid.</summary>
public class ADMoneyTests
{
    /// <summary>
    /// Adds the money factor under test to the shared mode configuration.
    /// </summary>
    private static FeatureScreenFixture Fixture(double factor) =>
        new(tables: t => t.Config(ModeFixture.Config.Append((ConfigTypeID.POPUP_AD_REWARD_MONEY_FACTOR, factor)).ToArray()));

    /// <summary>
    /// Reads the live balance, so a test must keep the earlier value itself before it acts.
    /// </summary>
    private static double Money(FeatureScreenFixture f) => f.Player.GetDoubleData(DoubleUserInfoIndex.Money);

    /// <summary>
    /// One factor above 1 and one below, so an offer that ignored the factor or held it to at least
    /// 1 would fail.
    /// </summary>
    [Theory]
    [InlineData(3d)]
    [InlineData(0.5d)]
    public void The_offer_is_the_ad_bonus_money_times_its_factor_and_its_tap_pays_exactly_that(double factor)
    {
        using var f = Fixture(factor);
        double bonus = f.Mode.GetStatCalculator()!.GetCurrentADBonusRewardMoney();
        // With a bonus of zero the later equalities would hold even if nothing were paid.
        Assert.True(bonus > 0d);

        Assert.True(f.Run(new OpenShowADMoneyWinMsg()));
        f.Steps(30);
        var offer = f.Window<ShowADMoneyWin>(WindowID.ShowADMoneyWin);
        Assert.Equal(bonus * factor, offer.Money);
        Assert.Equal(AmountFormat.RewardMoney(bonus * factor), offer.MoneyText);
        double before = Money(f);

        offer.OnClickAD();
        f.Steps(30);

        // Compared without tolerance: the payout must come from the same product as the offer, not
        // from the rounded text.
        Assert.Equal(before + (bonus * factor), Money(f));
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.WatchADCount));
        Assert.False(f.IsOpen(WindowID.ShowADMoneyWin));
        Assert.True(f.IsOpen(WindowID.ShowADRewardMoneyWin));
        Assert.Equal(AmountFormat.RewardMoney(bonus * factor), f.Window<ShowADRewardMoneyWin>(WindowID.ShowADRewardMoneyWin).AmountText);
    }

    /// <summary>
    /// Diamonds are truncated, so 5.9 pays 5. An unsupported type, a negative amount and NaN make
    /// the command return false, leaving the balances unchanged, the window closed and its text
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Money, 1234d, true, 1234d, 0, "$1,234")]
    [InlineData(RewardType.Diamond, 5.9d, true, 0d, 5, "x5")]
    [InlineData(RewardType.Credit, 10d, false, 0d, 0, "")]
    [InlineData(RewardType.Money, -50d, false, 0d, 0, "")]
    [InlineData(RewardType.Diamond, double.NaN, false, 0d, 0, "")]
    public void A_banner_reward_pays_money_or_diamonds_only_and_shows_what_it_paid(
        RewardType type, double amount, bool paid, double money, int diamonds, string shown)
    {
        using var f = Fixture(3d);
        double moneyBefore = Money(f);
        int diamondsBefore = f.Diamonds;

        Assert.Equal(paid, f.Run(new GiveADBannerRewardMsg(type, amount)));
        f.Steps(30);

        Assert.Equal((moneyBefore + money, diamondsBefore + diamonds), (Money(f), f.Diamonds));
        Assert.Equal(paid, f.IsOpen(WindowID.ShowADRewardMoneyWin));
        Assert.Equal(shown, f.Window<ShowADRewardMoneyWin>(WindowID.ShowADRewardMoneyWin).AmountText);
    }

    /// <summary>
    /// With no such window registered, both refresh commands must report false rather than throw.
    /// </summary>
    [Fact]
    public void The_lobby_carousel_refreshes_find_no_window_to_fill()
    {
        using var f = Fixture(3d);

        Assert.Null(f.Windows.Get(WindowID.LobbyBannerWin));
        Assert.False(f.Run(new RefreshLobbyBannerWinMsg()));
        Assert.False(f.Run(new RefreshLobbyBannerComponentMsg()));
    }
}
