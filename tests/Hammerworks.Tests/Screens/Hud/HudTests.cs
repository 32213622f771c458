/*
 * Drives the HUD windows of a running game and checks the texts, buttons and badges they show. A
 * test typically changes the player's data, lets the window catch up through a message, a direct
 * refresh or some game time, and then reads the window's own properties. Money and earning rate
 * come first, then the level and currency displays, then the main menu bar with its locks, its
 * world button and the badge it shows when folded.
 */
using System.Globalization;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Dialogs;
using Hammerworks.Screens.Hud;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Hud;

public class HudTests
{
    /// <summary>
    /// IsType wants the exact type, so a missing window or one of a derived type fails here.
    /// </summary>
    private static T Window<T>(GameFixture game, WindowID id) where T : WindowBase =>
        Assert.IsType<T>(game.Mode.GetWindowManager()!.Get(id));

    [Fact]
    public void After_a_payment_the_money_hud_shows_the_money_and_nine_seconds_later_the_earnings_per_second()
    {
        using var game = new GameFixture();
        var hud = Window<HUDMoneyWin>(game, WindowID.HUDMoneyWin);
        Assert.True(hud.IsOpen());
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 0d);
        game.Player.SetDoubleData(DoubleUserInfoIndex.EarningMoney, 0d);
        // The timer begins a full period anew, so the refresh at its end comes after both
        // payments.
        hud.EarningTimer!.SetLifeTime(HUDMoneyWin.EarningPeriod, true);
        hud.EarningTimer.Start(true);

        game.Mode.Execute(null, new AddUserMoneyMsg(1234567d), null);
        // The money becomes 1,234,567 - 1,000 = 1,233,567, while the earnings stay at 1,234,567.
        game.Mode.Execute(null, new AddUserMoneyMsg(-1000d), null);
        game.Engine.Step(1f / 60f);
        Assert.Equal("$ 1,233,567", hud.MoneyText);

        // Spending is not earning: only the gain counts, and the label shows it per second of the nine.
        game.Run(HUDMoneyWin.EarningPeriod);
        // 1,234,567 / 9 is 137,174.1, shown without decimals; the net amount would have given
        // 137,063.
        Assert.Equal("$ 137,174/s", hud.EarningText);
        // The refresh empties the pending earnings, so the next interval does not count them
        // again.
        Assert.Equal(0d, game.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney));
    }

    [Fact]
    public void Before_the_first_sale_the_rate_is_not_shown_as_zero_and_a_load_between_empty_intervals_keeps_it_up()
    {
        using var game = new GameFixture();
        var hud = Window<HUDMoneyWin>(game, WindowID.HUDMoneyWin);
        game.Player.SetDoubleData(DoubleUserInfoIndex.EarningMoney, 0d);
        // No interval has had a sale yet, so the label shows its placeholder and not a rate of
        // zero.
        hud.RefreshPerSecondMoney();
        Assert.Equal(HUDMoneyWin.NoRateText, hud.EarningText);

        // One truck load, then an interval with no sale: the rate spans both, it does not drop to zero.
        game.Mode.Execute(null, new AddUserMoneyMsg(900d), null);
        // 900 over one interval of nine seconds is 100 a second; the empty interval pushed next
        // makes it 900 / 18 = 50.
        hud.RefreshPerSecondMoney();
        Assert.Equal("$ 100/s", hud.EarningText);
        hud.RefreshPerSecondMoney();
        Assert.Equal("$ 50/s", hud.EarningText);
        Assert.Equal(0d, game.Player.GetDoubleData(DoubleUserInfoIndex.EarningMoney));

        // A whole window without income reads zero.
        for (int i = 0; i < EarningRate.Window; i++)
        {
            // Each pass adds one empty interval, until the 900 has left the window. The label then
            // reads zero and not the placeholder, because a sale has been made.
            hud.RefreshPerSecondMoney();
        }

        Assert.Equal("$ 0/s", hud.EarningText);
    }

    [Fact]
    public void The_level_and_currency_huds_follow_the_player()
    {
        using var game = new GameFixture();
        var level = Window<LTHUDWin>(game, WindowID.LTHUDWin);
        var currencies = Window<RTHUDWin>(game, WindowID.RTHUDWin);
        game.Player.SetSelectedWorldFactoryLevel(42);
        game.Mode.GetWindowManager()!.Execute(new Hammerworks.Commands.Progression.Hud.RefreshHUDsMsg());
        Assert.Equal("Lv. 42", level.LevelText);
        Assert.False(string.IsNullOrEmpty(level.NameText));
        game.Player.SetSelectedWorldFactoryLevel(43);
        // No frame runs between the change to 43 and the check, so this message has to refresh the
        // level display as well.
        Assert.True(game.Mode.GetWindowManager()!.Execute(new Hammerworks.Commands.Progression.Lab.RefreshItemUpgradeWinMsg()));
        Assert.Equal("Lv. 43", level.LevelText);

        game.Player.SetIntData(IntUserInfoIndex.Diamond, 77);
        game.Player.SetIntData(IntUserInfoIndex.MachineMaterial, 5);
        // The currencies need no message: one ordinary frame brings the new amounts into the
        // texts.
        game.Engine.Step(1f / 60f);
        Assert.Equal("77", currencies.DiamondText);
        Assert.Equal("5", currencies.MaterialText);
    }

    [Theory]
    [InlineData(3, 4, 4, 3)]
    [InlineData(4, 5, 5, 4)]
    [InlineData(5, 5, 5, 5)]
    public void The_menu_bar_shows_and_unlocks_buttons_up_to_its_counts(int enabled, int visible, int shown, int usable)
    {
        using var game = new GameFixture();
        var menu = Window<MainMenuHUDWin>(game, WindowID.MainMenuHUDWin);
        menu.SetEnableButton(enabled);
        menu.SetVisibleButton(visible);
        int shownCount = 0, usableCount = 0;
        for (int i = 0; i < 5; i++)
        {
            var button = menu.Button((MainMenuHUDWin.Index)i)!;
            shownCount += button.Node.ActiveSelf ? 1 : 0;
            // A button is usable only when it is both shown and unlocked: with 3 enabled and 4
            // visible, the fourth is shown but locked, which gives 4 and 3.
            usableCount += button.Node.ActiveSelf && !button.IsLocked ? 1 : 0;
        }

        Assert.Equal(shown, shownCount);
        Assert.Equal(usable, usableCount);
        // The bar is one button width longer than the visible buttons: 4 visible make five widths.
        Assert.Equal(menu.buttonWidth * (visible + 1), menu.LockBar!.SizeDelta.X);
    }

    [Fact]
    public void A_locked_achievement_button_shows_its_level_and_explains_the_lock()
    {
        using var game = new GameFixture();
        var menu = Window<MainMenuHUDWin>(game, WindowID.MainMenuHUDWin);
        menu.SetEnableButton(3);
        var button = menu.Button(MainMenuHUDWin.Index.Achievement)!;
        Assert.True(button.IsLocked);
        Assert.Equal("Lv. " + button.LockLevel, button.LockLevelText);
        button.OnLockClick();
        // The notice is looked for after half a second of game time, not straight after the click.
        game.Run(0.5f);
        Assert.True(game.Mode.GetWindowManager()!.IsOpen(WindowID.AlertPopupWin));
    }

    [Fact]
    public void A_locked_world_button_s_notice_names_the_level_the_world_map_opens_at()
    {
        using var game = new GameFixture();
        var menu = Window<MainMenuHUDWin>(game, WindowID.MainMenuHUDWin);
        // Four enabled buttons out of five leave the World button locked, so the click leads to
        // the notice.
        menu.SetEnableButton(4);
        var button = menu.Button(MainMenuHUDWin.Index.World)!;
        Assert.True(button.IsLocked);
        button.OnLockClick();
        game.Run(0.5f);

        var alert = Assert.IsType<AlertPopupWin>(game.Mode.GetWindowManager()!.Get(WindowID.AlertPopupWin));
        Assert.True(alert.IsOpen());
        Assert.Equal("World_Locked_Message_2", alert.descText!.TextId);
        // The expected level is read from the game's config table, so the test still holds when
        // the table's value changes.
        var config = (ConfigCommonTable)game.Mode.GetTable()!.GetTable(TableIndex.ConfigCommon)!;
        int level = (int)config.GetData(ConfigTypeID.WORLD_UNLOCK_FACTORY_LEVEL);
        Assert.Contains("Lv. " + level.ToString(CultureInfo.InvariantCulture), alert.descText.Text);
    }

    [Fact]
    public void The_world_button_stamps_world_zeros_regular_reward_once_on_the_first_visit()
    {
        using var game = new GameFixture();
        var menu = Window<MainMenuHUDWin>(game, WindowID.MainMenuHUDWin);
        // At level 1 the click only brings up the notice, and the start time stays 0, meaning not
        // stamped.
        game.Player.SetSelectedWorldFactoryLevel(1);
        menu.Button(MainMenuHUDWin.Index.World)!.OnClick();
        game.Run(0.5f);
        Assert.True(game.Mode.GetWindowManager()!.IsOpen(WindowID.AlertPopupWin));
        Assert.Equal(0L, game.Player.GetRegularRewardStartTime(0));

        game.Player.SetSelectedWorldFactoryLevel(500);
        menu.Button(MainMenuHUDWin.Index.World)!.OnClick();
        // The time is read with no frame in between, so the click itself must have stamped it.
        long stamped = game.Player.GetRegularRewardStartTime(0);
        Assert.True(stamped > 0L);
        Assert.Equal(Hammerworks.Simulation.Mode.GameRuleID.OutGame, game.Mode.GetCurrentRuleID());
    }

    [Fact]
    public void The_folded_bar_badge_is_lit_while_anything_it_stands_for_is_lit()
    {
        using var game = new GameFixture();
        var menu = Window<MainMenuHUDWin>(game, WindowID.MainMenuHUDWin);
        var dots = game.Mode.GetReddotController()!;
        // The gold is what lights the world map's dot here, and the refresh has to follow it to
        // take the new amount in.
        game.Player.SetIntData(IntUserInfoIndex.Gold, 1);
        dots.Refresh(ReddotNotificationID.WorldMap);

        menu.OnClickSizeButton();
        Assert.False(menu.IsSpread);

        // A dark dot refreshed after the lit one must not put the folded badge out.
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 0d);
        dots.Refresh(ReddotNotificationID.FactoryInfo);
        Assert.True(menu.FoldBadge!.IsLit);

        game.Player.SetIntData(IntUserInfoIndex.Gold, 0);
        // The flag is cleared along with the gold, so that neither keeps the world map's dot lit.
        game.Player.SetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag, 0);
        dots.Refresh(ReddotNotificationID.WorldMap);
        // The folded badge has a dot of its own, refreshed after the world map's dot because it
        // depends on it.
        dots.Refresh(ReddotNotificationID.FoldingMainMenuHUD);
        // The game's starting state may light one of these three dots, so the badge is compared
        // with them and not simply expected dark.
        Assert.Equal(dots.IsOn(ReddotNotificationID.Gadget) || dots.IsOn(ReddotNotificationID.Shop) || dots.IsOn(ReddotNotificationID.Achievement), menu.FoldBadge.IsLit);
    }

    [Fact]
    public void The_fold_badge_shows_only_while_the_bar_is_folded_and_stays_inside_the_screen()
    {
        using var game = new GameFixture();
        var menu = Window<MainMenuHUDWin>(game, WindowID.MainMenuHUDWin);
        var dots = game.Mode.GetReddotController()!;
        game.Player.SetIntData(IntUserInfoIndex.Gold, 1);
        dots.Refresh(ReddotNotificationID.WorldMap);
        // The world map's dot is lit already, but the bar is still spread, so the fold badge stays
        // hidden.
        Assert.False(menu.IsFoldBadgeShown);

        menu.OnClickSizeButton();
        Assert.True(menu.IsFoldBadgeShown);
        menu.OnClickSizeButton();
        game.Run(0.5f);
        Assert.True(menu.IsSpread);
        Assert.False(menu.IsFoldBadgeShown, "unfolded, the buttons show their own badges");

        // All five buttons open: the fold button ends at the screen's right edge, its badge inside it.
        menu.SetVisibleButton(5);
        // From the spread bar three clicks fold, unfold and fold again, so it ends folded, and the
        // half second lets it reach its place before the badge is measured.
        menu.OnClickSizeButton();
        menu.OnClickSizeButton();
        menu.OnClickSizeButton();
        game.Run(0.5f);
        var badge = menu.FoldBadge!.Node.GetComponent<Hammerworks.Engine.UI.RectTransform>()!.CanvasRect;
        Assert.True(menu.IsFoldBadgeShown);
        Assert.True(badge.XMax <= 720f, $"badge ends at {badge.XMax}");
    }
}
