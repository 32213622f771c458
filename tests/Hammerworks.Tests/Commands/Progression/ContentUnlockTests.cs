/*
 * Checks how the level gates of the main menu open and how the first visit to an unlocked page is
 * announced. Both tests build a fixture whose player already has the new level, put recording
 * windows in place, and then send a refresh message that carries the old level. The outcome is
 * read from two sides: the calls the windows wrote down and the stored statuses. Windows must be
 * installed before the message runs, or their calls would not be recorded.
 */
using Hammerworks.Commands.Progression;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

public class ContentUnlockTests
{
    private const int AchievementLevel = 20;
    private const int ProductChangeLevel = 25;
    private const int WorldLevel = 30;
    private const int SupplyBoostLevel = 35;

    /// <summary>
    /// The gates sit five levels apart so that a row can cross one without reaching the next, while
    /// the two gates at 99 stay above the levels used here. The cast on the first entry gives the
    /// new array double values, to match the config list it is joined to.
    /// </summary>
    private static ProgressionFixture Fixture(int level, int achievement, int world, int moneyBox) =>
        new(tables: t => t.Config(ModeFixture.Config.Concat(new[]
            {
                (ConfigTypeID.ACHIEVEMENT_BUTTON_UNLOCK_FACTORY_LEVEL, (double)AchievementLevel),
                (ConfigTypeID.WORLD_BUTTON_UNLOCK_FACTORY_LEVEL, WorldLevel),
                (ConfigTypeID.PRODUCT_CHANGE_BUTTON_UNLOCK_FACTORY_LEVEL, ProductChangeLevel),
                (ConfigTypeID.SUPPLY_MACHINE_UNLOCK_FACTORY_LEVEL, SupplyBoostLevel),
                (ConfigTypeID.AD_BANK_FIRST_DISPLAY_FACTORY_LEVEL, 99),
                (ConfigTypeID.SUPER_HAMMER_UNLOCK_FACTORY_LEVEL, 99),
            }).ToArray()),
            player: p =>
            {
                p.SetSelectedWorldFactoryLevel(level);
                p.SetIntData(IntUserInfoIndex.ContentUnlockAchievementStatus, achievement);
                p.SetIntData(IntUserInfoIndex.ContentUnlockWorldStatus, world);
                p.SetIntData(IntUserInfoIndex.ContentUnlockMoneyBoxStatus, moneyBox);
            });

    /// <summary>
    /// The fourth value is read from the supply machine status, yet it is the product change gate
    /// at 25 that moves it; the supply machine config key at 35 moves the fifth.
    /// </summary>
    private static string Statuses(ProgressionFixture fixture) => string.Join(" ", new[]
    {
        IntUserInfoIndex.ContentUnlockAchievementStatus, IntUserInfoIndex.ContentUnlockWorldStatus,
        IntUserInfoIndex.ContentUnlockMoneyBoxStatus, IntUserInfoIndex.ContentUnlockSupplyMachineStatus,
        IntUserInfoIndex.ContentUnlockSupplyBoostStatus,
    }.Select(k => fixture.Player.GetIntData(k)));

    // Statuses in the order achievement, world, money box, product change, supply boost: 0 locked, 1 unlocked, 2 visited.
    [Theory]
    [InlineData(5, 5, "0 0 0", "enable 3,visible 4,arrows", "0 0 0 0 0")]
    [InlineData(AchievementLevel, AchievementLevel - 1, "0 0 0", "enable 4,visible 5,arrows", "1 0 0 0 0")]
    [InlineData(AchievementLevel, AchievementLevel, "0 0 0", "enable 4,visible 5,arrows", "0 0 0 0 0")]
    [InlineData(ProductChangeLevel, ProductChangeLevel, "2 0 0", "enable 4,visible 5,arrows", "2 0 0 1 0")]
    [InlineData(WorldLevel, WorldLevel - 1, "2 0 0", "all open,arrows", "2 1 1 1 0")]
    // One level-up over several thresholds unlocks everything it passed.
    [InlineData(SupplyBoostLevel, AchievementLevel - 1, "0 0 0", "all open,arrows", "1 1 1 1 1")]
    // A visited feature is never announced again, in either branch.
    [InlineData(AchievementLevel + 1, AchievementLevel - 1, "2 0 0", "enable 4,visible 5,arrows", "2 0 0 0 0")]
    [InlineData(WorldLevel, AchievementLevel - 1, "2 2 2", "all open,arrows", "2 2 2 1 0")]
    [InlineData(WorldLevel, WorldLevel - 1, "1 1 1", "all open,arrows", "1 1 1 1 0")]
    public void Each_gate_unlocks_what_the_level_crossed_and_no_status_falls_back(
        int level, int oldLevel, string before, string menuCalls, string after)
    {
        // "2 0 0" becomes 2 for achievement, 0 for world and 0 for money box. The other two
        // statuses are not set and read as 0 until their gate opens.
        var b = before.Split(' ').Select(int.Parse).ToArray();
        using var fixture = Fixture(level, b[0], b[1], b[2]);
        var menu = fixture.Install(WindowID.MainMenuHUDWin);

        Assert.True(fixture.Run(new RefreshContentsUILockStatusMsg(oldLevel)));

        // Order counts here: "enable 4,visible 5,arrows" is three calls, with the arrows refreshed
        // last. In the rows at level 30 and above, one all-open call replaces the two counts.
        Assert.Equal(menuCalls, string.Join(",", menu.Calls));
        // Achievement needs the old level to lie below its gate: 19 to 20 gives 1, but 20 to 20
        // leaves 0. Product change opens without a crossing, so 25 to 25 still gives 1.
        Assert.Equal(after, Statuses(fixture));
    }

    [Fact]
    public void After_a_level_up_over_both_thresholds_the_achievement_and_safe_pages_each_show_once()
    {
        using var fixture = Fixture(WorldLevel + 2, 0, 0, 0);
        fixture.Install(WindowID.MainMenuHUDWin);
        var pages = fixture.Install(WindowID.GameDescripterWin);
        // Going from 17 to 32 passes 20, 25 and 30, so four statuses become 1, while supply boost,
        // at 35, stays 0.
        Assert.True(fixture.Run(new RefreshContentsUILockStatusMsg(AchievementLevel - 3)));

        // The two pages are opened in turn, twice over, so the second round meets statuses that
        // are already 2 and must add no text.
        foreach (var id in new[] { WindowID.AchievementWin, WindowID.MoneyBoxWin, WindowID.AchievementWin, WindowID.MoneyBoxWin })
        {
            Assert.True(fixture.Run(new OpenWindowMsg(id, false)));
        }

        Assert.Equal(
            [
                "pages Content_Unlock_Achievement_Message_1,Content_Unlock_Achievement_Message_2",
                "pages Content_Unlock_Safe_Message_1,Content_Unlock_Safe_Message_2",
            ],
            pages.Calls);
        // The refresh each first visit runs must not reopen what the visit finished.
        Assert.Equal("2 1 2 1 0", Statuses(fixture));
    }
}
