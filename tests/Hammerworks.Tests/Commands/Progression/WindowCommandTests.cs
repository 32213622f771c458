/*
 * Sends window messages through a ProgressionFixture and checks what reaches the windows and the
 * player data. A test sets config and player state, installs the recording windows it needs, calls
 * Run, and then compares the bool result, the values or Calls the window recorded, and the stored
 * statuses. Windows must be installed before Run, because a command whose window is missing
 * returns false. Refusals are checked by comparing a Snapshot taken after the setup with one taken
 * after the command.
 */
using Hammerworks.Commands.Progression;
using Hammerworks.Commands.Progression.Banks;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.Quests;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

public class WindowCommandTests
{
    /// <summary>
    /// A fixed time, used both to set the player's clock and to place stored times before or after
    /// it, so elapsed times come out exact.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Kept below WorldLevel, so a factory at this level has reached the achievement threshold but
    /// not the world one.
    /// </summary>
    private const int AchievementLevel = 20;
    private const int WorldLevel = 30;

    /// <summary>
    /// Adds the given pairs to the shared mode config, so a test names only the values it depends
    /// on. A null player leaves the fixture's player as it was built.
    /// </summary>
    private static ProgressionFixture WithConfig(Action<UserInfo>? player, params (ConfigTypeID, double)[] config) =>
        new(tables: t => t.Config(ModeFixture.Config.Concat(config).ToArray()), player: player);

    /// <summary>
    /// Ten hours are 36000 s, exactly the window's maximum, and three hours are 10800 s. The
    /// three-hour rows differ only in sell-offs, which change the money but not the time.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 36000f)]
    [InlineData(3, 0, 10800f)]
    [InlineData(3, 1, 10800f)]
    [InlineData(3, 2, 10800f)]
    public void The_offline_reward_counts_the_time_away_up_to_its_cap_and_stamps_the_play_time(int hoursAway, int sellOffs, float seconds)
    {
        using var fixture = WithConfig(
            p => p.SetIntData(IntUserInfoIndex.SellOffCount, sellOffs),
            (ConfigTypeID.OFFLINE_REWARD_MONEY_MAX_CHECK_TIME, 3600),
            (ConfigTypeID.OFFLINE_REWARD_MONEY_MIN_CHECK_TIME, 60),
            (ConfigTypeID.OFFLINE_FACTORY_PRODUCT_FACTOR, 2),
            (ConfigTypeID.OFFLINE_FACTORY_CHALLENGE_FACTOR, 0.5));
        var window = fixture.Install(WindowID.OfflineRewardWin);
        fixture.Player.SetLongData(LongUserInfoIndex.LastPlayTime, Noon.AddHours(-hoursAway).Ticks);
        fixture.Player.SetClock(() => Noon.Ticks);

        Assert.True(fixture.Run(new OpenOfflineRewardWinMsg()));

        Assert.Equal(36000f, window.Max);
        Assert.Equal(seconds, window.Current);
        // Money reward 8 x factor 2 x (time / 180) x (s + s x 0.5), where no sell-off counts as one.
        double s = Math.Max(1, sellOffs);
        // For three hours, 10800 / 180 is 60, so zero or one sell-off gives 8 x 2 x 60 x 1.5 =
        // 1440 and two give 2880. Ten hours with no sell-off give 4800.
        Assert.Equal(8d * 2d * (seconds / 180f) * (s + s * 0.5), window.Money, 6);
        // The stamp moves to now, so the time just rewarded is not counted again from the old play
        // time.
        Assert.Equal(Noon.Ticks, fixture.Player.GetLongData(LongUserInfoIndex.LastPlayTime));
        // Opening goes through the window manager, so frames are run before the window is expected
        // to be open.
        fixture.Frames();
        Assert.True(fixture.Windows.IsOpen(WindowID.OfflineRewardWin));
    }

    /// <summary>
    /// 30 s is under the 60 s minimum. -3600 puts the last play time an hour after now, which makes
    /// the time away negative.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(-3600)]
    public void A_short_absence_or_a_clock_moved_back_offers_nothing_and_keeps_the_play_time(int secondsAway)
    {
        using var fixture = WithConfig(null, (ConfigTypeID.OFFLINE_REWARD_MONEY_MAX_CHECK_TIME, 3600), (ConfigTypeID.OFFLINE_REWARD_MONEY_MIN_CHECK_TIME, 60));
        fixture.Install(WindowID.OfflineRewardWin);
        // The sign flips here: -3600 becomes Noon plus one hour, a play time in the future.
        fixture.Player.SetLongData(LongUserInfoIndex.LastPlayTime, Noon.AddSeconds(-secondsAway).Ticks);
        fixture.Player.SetClock(() => Noon.Ticks);
        string before = fixture.Snapshot();

        // The snapshot was taken after the clock and play time were set, so an equal one shows
        // that the refusal left the play time unstamped.
        Assert.False(fixture.Run(new OpenOfflineRewardWinMsg()));
        Assert.Equal(before, fixture.Snapshot());
    }

    /// <summary>
    /// The cost is (fails - 1) x 100, so 0, 1, 2 and 3 failures give -100, 0, 100 and 200. The
    /// first and last rows store 3 failures but count 0: one has no try time, the other lies 7200 s
    /// back, past the 3600 s wait.
    /// </summary>
    [Theory]
    [InlineData(0L, 3, 0, -100)]
    [InlineData(60L, 1, 1, 0)]
    [InlineData(60L, 2, 2, 100)]
    [InlineData(60L, 3, 3, 200)]
    [InlineData(7200L, 3, 0, -100)]
    public void The_takeover_window_prices_a_retry_by_the_runs_failed_within_the_wait(long secondsSinceTry, int storedFails, int fails, int cost)
    {
        using var fixture = WithConfig(
            p => p.SetSelectedWorldFactoryLevel(ProgressionFixture.SellOffLevel),
            (ConfigTypeID.CHALLENGE_WAITING_TIME_AFTER_FAIL, 3600),
            (ConfigTypeID.CHALLENGE_RETRY_DIAMOND_COST_BASE, 100));
        var window = fixture.Install(WindowID.MnAWin);
        fixture.Player.SetClock(() => Noon.Ticks);
        // Zero seconds stands for no try at all and is stored as 0; going through the subtraction
        // it would become a try made at noon.
        fixture.Player.SetLongData(LongUserInfoIndex.LastSellOffTryTime, secondsSinceTry == 0 ? 0 : Noon.AddSeconds(-secondsSinceTry).Ticks);
        fixture.Player.SetIntData(IntUserInfoIndex.SellOffFailCount, storedFails);

        Assert.True(fixture.Run(new OpenMnAWinMsg(0)));

        Assert.Equal(fails, window.Fails);
        // The count is checked in the player as well as in the window, since opening the window
        // also writes an expired count back as 0.
        Assert.Equal(fails, fixture.Player.GetIntData(IntUserInfoIndex.SellOffFailCount));
        Assert.Equal(cost, window.RetryCost);
        Assert.Equal(150, window.Gold);
    }

    [Fact]
    public void After_a_sell_off_the_whole_menu_opens_and_nothing_else_is_gated()
    {
        using var fixture = WithConfig(p => p.SetIntData(IntUserInfoIndex.SellOffCount, 1), (ConfigTypeID.ACHIEVEMENT_BUTTON_UNLOCK_FACTORY_LEVEL, AchievementLevel));
        var menu = fixture.Install(WindowID.MainMenuHUDWin);
        var rightSide = fixture.Install(WindowID.RightSideHUDWin);

        // Level 1 is far below the achievement threshold of 20, so the menu can only open fully
        // because of the sell-off.
        Assert.True(fixture.Run(new RefreshContentsUILockStatusMsg(1)));

        Assert.Equal(["all open"], menu.Calls);
        Assert.Equal(["super hammer True"], rightSide.Calls);
        Assert.Equal(GlobalConstants.ContentUnlockStatusFinish, fixture.Player.GetIntData(IntUserInfoIndex.ContentUnlockSupplyBoostStatus));
        // Opening the whole menu does not touch the daily reward, whose status stays at 0.
        Assert.Equal(0, fixture.Player.GetIntData(IntUserInfoIndex.ContentUnlockDailyRewardStatus));
    }

    [Fact]
    public void Once_the_world_is_visited_the_factory_opens_the_daily_reward_a_single_time()
    {
        using var fixture = WithConfig(
            p =>
            {
                p.SetSelectedWorldFactoryLevel(WorldLevel);
                // The world status is finished beforehand because the daily reward waits for that
                // visit; reaching the level alone is not the case under test.
                p.SetIntData(IntUserInfoIndex.ContentUnlockWorldStatus, GlobalConstants.ContentUnlockStatusFinish);
            },
            (ConfigTypeID.ACHIEVEMENT_BUTTON_UNLOCK_FACTORY_LEVEL, AchievementLevel),
            (ConfigTypeID.WORLD_BUTTON_UNLOCK_FACTORY_LEVEL, WorldLevel),
            (ConfigTypeID.AD_BANK_FIRST_DISPLAY_FACTORY_LEVEL, 99));
        fixture.Install(WindowID.MainMenuHUDWin);
        // Installed so that the refresh has a window to open; its status is checked together with
        // the window below.
        fixture.Install(WindowID.DailyRewardWin);

        Assert.True(fixture.Run(new RefreshContentsUILockStatusMsg(WorldLevel)));
        fixture.Frames();
        Assert.True(fixture.Windows.IsOpen(WindowID.DailyRewardWin));
        // The finished status is stored along with the opening, which is what tells a later
        // refresh that the reward was already shown.
        Assert.Equal(GlobalConstants.ContentUnlockStatusFinish, fixture.Player.GetIntData(IntUserInfoIndex.ContentUnlockDailyRewardStatus));
        // The world status stays as it was: a status only moves forward.
        Assert.Equal(GlobalConstants.ContentUnlockStatusFinish, fixture.Player.GetIntData(IntUserInfoIndex.ContentUnlockWorldStatus));
    }

    /// <summary>
    /// The recorded text is the event, the multiplier and the duration. The money drone has
    /// neither, so both of its numbers are 0.
    /// </summary>
    [Theory]
    [InlineData(GameEvent.PowerBoost, "boost PowerBoost 2 5")]
    [InlineData(GameEvent.MoneyBoost, "boost MoneyBoost 3 5")]
    [InlineData(GameEvent.MoneyDrone, "boost MoneyDrone 0 0")]
    public void A_boost_offer_carries_the_multiplier_its_boost_applies_and_its_duration(GameEvent boost, string call)
    {
        // The machine base-speed value differs from the power boost's factor (2): the offer shows the factor.
        using var fixture = WithConfig(null, (ConfigTypeID.PRODUCTIVITY_MACHINE_BASE_SPEED_BOOST_VALUE, 1.5));
        var hud = fixture.Install(WindowID.RightSideHUDWin);
        Assert.True(fixture.Run(new OpenBoostWinMsg(boost)));
        Assert.Equal([call], hud.Calls);
    }

    [Fact]
    public void A_ui_effect_plays_by_index_and_a_result_always_plays_the_box_opening()
    {
        using var fixture = new ProgressionFixture();
        var effects = fixture.Install(WindowID.UIEffectWin);
        var hud = fixture.Install(WindowID.RightSideHUDWin);

        Assert.True(fixture.Run(new ShowUIEffectMsg(UIEffectIndex.MoneyBoost)));
        // The index says PowerBoost, yet the box opening is expected: a message with a result
        // ignores its index.
        Assert.True(fixture.Run(new ShowUIEffectMsg(UIEffectIndex.PowerBoost, new GachaResult())));
        // Closing an offer goes to the right side HUD and adds nothing to the effect window's
        // calls.
        Assert.True(fixture.Run(new CloseBoostWinMsg(GameEvent.MoneyBoost)));

        Assert.Equal(["effect MoneyBoost", "box opening"], effects.Calls);
        Assert.Equal(["close boost MoneyBoost"], hud.Calls);
    }

    /// <summary>
    /// The last column joins the HUD calls in order, so the time must be set before the offer is
    /// closed. The supply boost runs under key 2 and leaves the HUD alone, and the super hammer
    /// switches its mode on instead of closing an offer.
    /// </summary>
    [Theory]
    [InlineData(GameEvent.PowerBoost, GlobalConstants.GlobalIndex, "effect PowerBoost", "boost time PowerBoost,close boost PowerBoost")]
    [InlineData(GameEvent.MoneyBoost, GlobalConstants.GlobalIndex, "effect MoneyBoost", "boost time MoneyBoost,close boost MoneyBoost")]
    [InlineData(GameEvent.SupplyBoost, 2, "effect SupplyBoost", "")]
    [InlineData(GameEvent.SuperHammer_0, GlobalConstants.GlobalIndex, "effect SuperHammer_0_Boost", "super hammer mode True")]
    public void A_started_boost_plays_its_effect_and_withdraws_its_offer(GameEvent boost, int key, string effect, string offer)
    {
        using var fixture = new ProgressionFixture();
        var effects = fixture.Install(WindowID.UIEffectWin);
        var hud = fixture.Install(WindowID.RightSideHUDWin);

        Assert.True(fixture.Run(new StartBoostMsg(boost, key, 1)));

        Assert.Equal([effect], effects.Calls);
        // Joining lets one attribute string hold several calls; an empty list joins to the empty
        // string, which is how the supply boost row states no call.
        Assert.Equal(offer, string.Join(",", hud.Calls));
    }

    [Fact]
    public void A_boost_that_cannot_run_plays_no_effect()
    {
        using var fixture = new ProgressionFixture();
        // Both windows are installed, so their empty call lists come from the refused boost and
        // not from a missing window.
        var effects = fixture.Install(WindowID.UIEffectWin);
        var hud = fixture.Install(WindowID.RightSideHUDWin);

        Assert.False(fixture.Run(new StartBoostMsg(GameEvent.None, GlobalConstants.GlobalIndex, 1)));

        Assert.Empty(effects.Calls);
        Assert.Empty(hud.Calls);
    }

    /// <summary>
    /// Matches the recorder's text: the word pages, then the message IDs in order, joined by
    /// commas. It has to be const to be used in InlineData.
    /// </summary>
    private const string ChallengePages = "pages Content_Unlock_Challenge_Message_1,Content_Unlock_Challenge_Message_2,Content_Unlock_Challenge_Message_3";
    private const string AchievementPages = "pages Content_Unlock_Achievement_Message_1,Content_Unlock_Achievement_Message_2";
    private const string SafePages = "pages Content_Unlock_Safe_Message_1,Content_Unlock_Safe_Message_2";

    /// <summary>
    /// The takeover window explains itself from status 0, while the achievement and money box
    /// windows do so only from status 1 and leave 0 alone. A finished status of 2 shows no pages.
    /// </summary>
    [Theory]
    [InlineData(WindowID.MnAWin, IntUserInfoIndex.ContentUnlockChallengeStatus, 0, 2, ChallengePages, false)]
    [InlineData(WindowID.MnAWin, IntUserInfoIndex.ContentUnlockChallengeStatus, 2, 2, "", false)]
    [InlineData(WindowID.AchievementWin, IntUserInfoIndex.ContentUnlockAchievementStatus, 1, 2, AchievementPages, true)]
    [InlineData(WindowID.AchievementWin, IntUserInfoIndex.ContentUnlockAchievementStatus, 0, 0, "", false)]
    [InlineData(WindowID.MoneyBoxWin, IntUserInfoIndex.ContentUnlockMoneyBoxStatus, 1, 2, SafePages, true)]
    [InlineData(WindowID.MoneyBoxWin, IntUserInfoIndex.ContentUnlockMoneyBoxStatus, 0, 0, "", false)]
    public void A_first_visit_finishes_the_unlock_and_explains_the_window_once(
        WindowID window, IntUserInfoIndex status, int before, int after, string pages, bool menuRefreshed)
    {
        using var fixture = WithConfig(
            p =>
            {
                // Level 20 meets the achievement threshold exactly and stays under the world's 30
                // and the 99 given to the other features, so the refresh does not unlock those
                // along the way.
                p.SetSelectedWorldFactoryLevel(AchievementLevel);
                p.SetIntData(status, before);
            },
            (ConfigTypeID.ACHIEVEMENT_BUTTON_UNLOCK_FACTORY_LEVEL, AchievementLevel),
            (ConfigTypeID.WORLD_BUTTON_UNLOCK_FACTORY_LEVEL, WorldLevel),
            (ConfigTypeID.AD_BANK_FIRST_DISPLAY_FACTORY_LEVEL, 99),
            (ConfigTypeID.SUPPLY_MACHINE_UNLOCK_FACTORY_LEVEL, 99),
            (ConfigTypeID.PRODUCT_CHANGE_BUTTON_UNLOCK_FACTORY_LEVEL, 99),
            (ConfigTypeID.SUPER_HAMMER_UNLOCK_FACTORY_LEVEL, 99));
        var descriptor = fixture.Install(WindowID.GameDescripterWin);
        var menu = fixture.Install(WindowID.MainMenuHUDWin);

        Assert.True(fixture.Run(new OpenWindowMsg(window, false)));
        // The second visit is the real check of once: if the pages were shown again, the joined
        // calls would hold the text twice.
        Assert.True(fixture.Run(new OpenWindowMsg(window, false)));

        Assert.Equal(pages, string.Join(",", descriptor.Calls));
        Assert.Equal(after, fixture.Player.GetIntData(status));
        // The refresh runs with the highest level, which has already passed the threshold: the status stays finished.
        Assert.Equal(menuRefreshed, menu.Calls.Contains("arrows"));
    }

    [Fact]
    public void The_run_huds_and_the_countdown_pass_their_values_on()
    {
        using var fixture = new ProgressionFixture();
        var challenge = fixture.Install(WindowID.ChallengeTopHUDWin);
        var dungeon = fixture.Install(WindowID.CoinDungeonTopHUDWin);
        var countdown = fixture.Install(WindowID.ChallengeCountDownWin);
        bool started = false;

        // Both run HUDs record their calls in order, so the goal, the current value and the time
        // are sent in the order the lists below expect.
        Assert.True(fixture.Run(new ChallengeTopHUDSetGoalMoneyMsg(1000d)));
        Assert.True(fixture.Run(new ChallengeTopHUDSetMoneyMsg(250d)));
        Assert.True(fixture.Run(new ChallengeTopHUDSetRemainTimeMsg(12.5f)));
        Assert.True(fixture.Run(new CoinDungeonTopHUDSetGoalCoinMsg(10)));
        Assert.True(fixture.Run(new CoinDungeonTopHUDSetCurrentCoinMsg(4)));
        Assert.True(fixture.Run(new CoinDungeonTopHUDSetRemainTimeMsg(3f)));
        Assert.True(fixture.Run(new OpenChallengeCountDownWinToGameModeMsg(() => started = true)));

        Assert.Equal(["goal 1000", "money 250", "time 12.5"], challenge.Calls);
        Assert.Equal(["goal coin 10", "coin 4", "time 3"], dungeon.Calls);
        // The command only hands the callback to the window, so the test calls it in the window's
        // place; a callback that was not passed on would throw here.
        countdown.StartCallback!();
        Assert.True(started);
    }

    [Fact]
    public void A_box_without_new_machines_opens_the_result_window()
    {
        using var fixture = new ProgressionFixture();
        var window = fixture.Install(WindowID.GachaResultWin);
        var result = new GachaResult();
        // The false marks the machine as not new, which is what sends the result straight to the
        // result window.
        result.AddMachine(3, 1, false);

        Assert.True(fixture.Run(new OpenGachaResultWinMsg(result)));
        Assert.Equal(["gacha"], window.Calls);
        // Without a result there is nothing to show, so the command refuses even though its window
        // is installed.
        Assert.False(fixture.Run(new OpenGachaResultWinMsg(null)));
    }

    [Fact]
    public void Pages_and_reward_previews_fill_their_windows()
    {
        using var fixture = new ProgressionFixture();
        var pages = fixture.Install(WindowID.GameDescripterWin);
        var info = fixture.Install(WindowID.ChallengeRewardInfoWin);
        var piggy = fixture.Install(WindowID.PiggyBankWin);

        Assert.True(fixture.Run(new OpenGameDescripterWinMsg(["Rebirth_Message_1", "Rebirth_Message_2"], null)));
        // An empty page list is refused. The single entry expected in pages.Calls below also shows
        // that this call left nothing in the window.
        Assert.False(fixture.Run(new OpenGameDescripterWinMsg([], null)));
        Assert.True(fixture.Run(new OpenChallengeRewardInfoWinMsg(4)));
        Assert.True(fixture.Run(new OpenPiggyBankWinMsg(PiggyBankType.Diamond)));

        Assert.Equal(["pages Rebirth_Message_1,Rebirth_Message_2"], pages.Calls);
        Assert.Equal(["reward info 4"], info.Calls);
        Assert.Equal(["piggy Diamond"], piggy.Calls);
    }

    [Fact]
    public void A_quest_slot_is_locked_or_freed_by_its_group_and_its_hud_button_redrawn()
    {
        using var fixture = new ProgressionFixture(player: p => p.SetProductOrder(0, 1, 5));
        var hud = fixture.Install(WindowID.QuestHUDWin);
        var button = new QuestCommandTests.FakeButton(1);
        // Only slot 1 gets a button, so the two refreshes below cover a slot with a button and one
        // without.
        hud.Buttons[1] = button;
        fixture.Quest(0).Set(4, 3, 1, (int)RewardType.Money);
        fixture.Quest(1).MakeLock();

        Assert.True(fixture.Run(new RefreshQuestStatusButtonMsg(1)));
        // Freed means waiting with no time left: the locked quest takes the wait ID and a wait of
        // 0 s, so a new quest need not be waited for.
        Assert.Equal(GlobalConstants.WaitQuestID, fixture.Quest(1).QuestProductID);
        Assert.Equal(0f, fixture.Quest(1).WaitTimeSec);
        Assert.Equal(1, button.Refreshes);

        // Group 0 never reached its last step: its quest is taken back; no button stands at slot 0.
        Assert.False(fixture.Run(new RefreshQuestStatusButtonMsg(0)));
        // False does not mean unchanged here. The quest is locked first, and the result then
        // reports the missing button.
        Assert.Equal(GlobalConstants.LockedQuestID, fixture.Quest(0).QuestProductID);
    }

    /// <summary>
    /// Each name picks an arm of the switch in the test below. Only daily reward has no arm of its
    /// own and uses the default, so a new name added without an arm would run the daily reward
    /// command and could pass unnoticed.
    /// </summary>
    public static TheoryData<string> MissingWindows => new()
    {
        "offline", "takeover", "piggy", "boost", "gacha", "pages", "coin dungeon", "lobby banner", "reward info",
        "menu", "challenge hud", "dungeon hud", "countdown", "daily reward", "ui effect", "close boost", "notice", "update notice",
    };

    [Theory]
    [MemberData(nameof(MissingWindows))]
    public void Window_commands_refuse_without_their_window_or_services_and_change_nothing(string name)
    {
        // The level, the five hours away and the config meet conditions that could otherwise
        // refuse the takeover or the offline reward, so that their missing window is what stops
        // them.
        using var fixture = WithConfig(
            p => p.SetSelectedWorldFactoryLevel(ProgressionFixture.SellOffLevel),
            (ConfigTypeID.OFFLINE_REWARD_MONEY_MAX_CHECK_TIME, 3600),
            (ConfigTypeID.ACHIEVEMENT_BUTTON_UNLOCK_FACTORY_LEVEL, 5));
        fixture.Player.SetLongData(LongUserInfoIndex.LastPlayTime, Noon.Ticks);
        fixture.Player.SetClock(() => Noon.AddHours(5).Ticks);
        // The two notice commands have no window in this list; they are expected to refuse with
        // the fixture as it is built.
        foreach (var id in new[]
        {
            WindowID.OfflineRewardWin, WindowID.MnAWin, WindowID.PiggyBankWin, WindowID.RightSideHUDWin, WindowID.GachaResultWin,
            WindowID.GameDescripterWin, WindowID.CoinDungeonWin, WindowID.LobbyADBannerWin, WindowID.ChallengeRewardInfoWin,
            WindowID.MainMenuHUDWin, WindowID.ChallengeTopHUDWin, WindowID.CoinDungeonTopHUDWin, WindowID.ChallengeCountDownWin,
            WindowID.DailyRewardWin, WindowID.UIEffectWin,
        })
        {
            fixture.Remove(id);
        }

        // Taken after the windows are removed and the player is set up, so a difference can only
        // come from the command.
        string before = fixture.Snapshot();
        bool result = name switch
        {
            "offline" => fixture.Run(new OpenOfflineRewardWinMsg()),
            "takeover" => fixture.Run(new OpenMnAWinMsg(0)),
            "piggy" => fixture.Run(new OpenPiggyBankWinMsg(PiggyBankType.Money)),
            "boost" => fixture.Run(new OpenBoostWinMsg(GameEvent.PowerBoost)),
            "gacha" => fixture.Run(new OpenGachaResultWinMsg(new GachaResult())),
            "pages" => fixture.Run(new OpenGameDescripterWinMsg(["Rebirth_Message_1"], null)),
            "coin dungeon" => fixture.Run(new OpenCoinDungeonWinMsg()),
            "lobby banner" => fixture.Run(new OpenLobbyADBannerWinMsg()),
            "reward info" => fixture.Run(new OpenChallengeRewardInfoWinMsg(3)),
            "menu" => fixture.Run(new RefreshContentsUILockStatusMsg(0)),
            "challenge hud" => fixture.Run(new ChallengeTopHUDSetMoneyMsg(1d)),
            "dungeon hud" => fixture.Run(new CoinDungeonTopHUDSetCurrentCoinMsg(1)),
            "countdown" => fixture.Run(new OpenChallengeCountDownWinToGameModeMsg(null)),
            "ui effect" => fixture.Run(new ShowUIEffectMsg(UIEffectIndex.Gacha, new GachaResult())),
            "close boost" => fixture.Run(new CloseBoostWinMsg(GameEvent.PowerBoost)),
            "notice" => fixture.Run(new OpenNoticeWinMsg()),
            "update notice" => fixture.Run(new OpenUpdateNoticeWinMsg()),
            _ => fixture.Run(new OpenDailyRewardWinMsg()),
        };

        Assert.False(result);
        Assert.Equal(before, fixture.Snapshot());
    }
}
