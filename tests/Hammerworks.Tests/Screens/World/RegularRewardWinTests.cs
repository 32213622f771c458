/*
 * These tests send OpenRegularRewardWinMsg through a FeatureScreenFixture and read what the opened
 * window shows. The sell-off count in the message selects the factory row, whose reward type,
 * amount and timer become an icon, a text and a number of minutes. A count with no row must open
 * nothing and leave the player's diamonds as they were.
 */
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.World;

namespace Hammerworks.Tests.Screens.World;

/// <summary>The regular-reward window, filled from the world factory row of a sell-off count.</summary>
public class RegularRewardWinTests
{
    /// <summary>
    /// The timer is in seconds and only whole minutes count, so 14400 gives 240 and 59 gives 0.
    /// Counted goods drop their fraction, as 5.9 becomes x5, while money is written in full at
    /// 98,765 and shortened at 1.23 billion.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Money, 1_234_567_890d, 14400, "icon_salary", "$1.23B", 240)]
    [InlineData(RewardType.Money, 98_765d, 600, "icon_salary", "$98,765", 10)]
    [InlineData(RewardType.Diamond, 5.9d, 90, "icon_gem", "x5", 1)]
    [InlineData(RewardType.Credit, 30d, 3600, "icon_goldbar", "x30", 60)]
    [InlineData(RewardType.BoxAdvanced, 2d, 7200, "icon_gizmly", "x2", 120)]
    [InlineData(RewardType.ADSkipMoney, 3d, 59, "", "x3", 0)]
    public void The_world_of_the_sell_off_count_shows_its_goods_amount_and_interval(
        RewardType type, double amount, int timer, string icon, string amountText, int minutes)
    {
        // The row for count 0 holds different goods, so a window that ignored the count in the
        // message would show the wrong values.
        using var f = new FeatureScreenFixture(tables: t => t.Table<FactoryRebirthTable, FactoryRebirthTableData>(TableIndex.FactoryRebirth,
            new FactoryRebirthTableData { RebirthCount = 0, GoodsRewardType = (int)RewardType.Diamond, GoodsRewardAmount = 1, GoodsRewardTimer = 60 },
            new FactoryRebirthTableData { RebirthCount = 1, GoodsRewardType = (int)type, GoodsRewardAmount = amount, GoodsRewardTimer = timer }));

        Assert.True(f.Run(new OpenRegularRewardWinMsg(1)));
        f.Steps(30);

        var win = f.Window<RegularRewardWin>(WindowID.RegularRewardWin);
        Assert.True(f.IsOpen(WindowID.RegularRewardWin));
        Assert.Equal((icon, amountText, minutes), (win.IconName, win.AmountText, win.IntervalMinutes));
        Assert.Empty(LabelFit.Check(win.Node));
    }

    [Fact]
    public void A_sell_off_count_without_a_world_opens_nothing_and_the_reward_is_never_paid()
    {
        using var f = new FeatureScreenFixture(tables: t => t.Table<FactoryRebirthTable, FactoryRebirthTableData>(TableIndex.FactoryRebirth,
            new FactoryRebirthTableData { RebirthCount = 0, GoodsRewardType = (int)RewardType.Diamond, GoodsRewardAmount = 4, GoodsRewardTimer = 60 }));
        // The only row would pay 4 diamonds, so any payment would change this number.
        int diamonds = f.Diamonds;

        Assert.False(f.Run(new OpenRegularRewardWinMsg(3)));
        Assert.False(f.Run(new ReceiveRegularRewardMsg(0)));

        Assert.False(f.IsOpen(WindowID.RegularRewardWin));
        Assert.Equal(diamonds, f.Diamonds);
    }
}
