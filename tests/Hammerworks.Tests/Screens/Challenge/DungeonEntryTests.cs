/*
 * Checks which of three entry buttons the dungeon window shows, and the cost and wait text beside
 * them. The test freezes the player's clock, writes a failure count and a last play time into the
 * player data, and then opens the window through its command. The frames run before the reads give
 * the window time to fill in its buttons.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Dungeon;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Challenge;

public class DungeonEntryTests
{
    /// <summary>
    /// One failure leads to the ad and two to the diamonds while the wait runs; the last row keeps
    /// two failures but lets the wait pass, which makes entry free again.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true, false, false)]
    [InlineData(1, 10, false, true, false)]
    [InlineData(2, 10, false, false, true)]
    [InlineData(2, 100000, true, false, false)]
    public void The_entry_offers_free_ad_or_diamond_by_failures_and_the_wait(int fails, int secondsAgo, bool free, bool ad, bool diamond)
    {
        using var f = new GameFixture();
        long now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;
        // A fixed clock keeps the time left from shrinking while the frames below run.
        f.Player.SetClock(() => now);
        f.Player.SetIntData(IntUserInfoIndex.Type1CoinDungeonFailCount, fails);
        // Half a second more: the wait shows its whole seconds, the fraction dropped.
        f.Player.SetLongData(LongUserInfoIndex.LastType1CoinDungeonPlayTime, now - (secondsAgo * TimeSpan.TicksPerSecond) - (TimeSpan.TicksPerSecond / 2));
        var config = (ConfigCommonTable)f.Mode.GetTable()!.GetTable(TableIndex.ConfigCommon)!;
        // Guards the data: the short cases prove something only if the configured wait is longer
        // than 10 seconds.
        Assert.True(config.GetData(ConfigTypeID.DUNGEON_RETRY_WAIT_TIME) > secondsAgo || secondsAgo == 100000);

        Assert.True(new OpenEnterCoinDungeonWinToGameModeMsg(0).Execute(null, f.Mode));
        f.Run(0.5f);
        var win = (EnterCoinDungeonWin)f.Mode.GetWindowManager()!.Get(WindowID.EnterCoinDungeonWin)!;
        Assert.Equal(free, win.coinDungeonWithNormalBtn!.Node.ActiveSelf);
        Assert.Equal(ad, win.coinDungeonWithADBtn!.Node.ActiveSelf);
        Assert.Equal(diamond, win.coinDungeonWidthDiaBtn!.Node.ActiveSelf);
        if (diamond)
        {
            Assert.Equal((int)config.GetData(ConfigTypeID.DUNGEON_RETRY_DIAMOND_COST_BASE), win.CostDia);
        }

        if (ad || diamond)
        {
            // Elapsed time is secondsAgo plus a half, so whole seconds lose one more: a wait of
            // 600 with 10 gone leaves 589.5, shown as 589.
            int left = (int)config.GetData(ConfigTypeID.DUNGEON_RETRY_WAIT_TIME) - secondsAgo - 1;
            Assert.Equal(StringUtils.GetTimeStringbySecondsMMSS(left), win.WaitText);
        }
        else if (fails > 0)
        {
            // Free entry after failures means the wait is over, and by then the count has been
            // reset.
            Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.Type1CoinDungeonFailCount));
        }
    }
}
