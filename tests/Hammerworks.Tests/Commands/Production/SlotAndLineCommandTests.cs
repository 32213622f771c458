using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.World;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Commands.Production;

public class SlotAndLineCommandTests
{
    private static CommandFixture AtSlotLevel(int level, double money) => new(p =>
    {
        p.SetSlotLevel(0, 0, 1, level);
        p.SetDoubleData(DoubleUserInfoIndex.Money, money);
    });

    [Theory]
    [InlineData(9, 5, 4500, 14)]   // 9+11+12+13 hundreds: the step from 10 is free; exact money is enough
    [InlineData(1, 1, 100, 2)]
    [InlineData(10, 1, 0, 11)]     // a free step needs no money at all
    [InlineData(28, 1, 2800, 29)]  // up to the table's last row
    public void A_slot_raise_pays_its_summed_steps_and_stores_the_level(int level, int add, double money, int expected)
    {
        using var f = AtSlotLevel(level, money);

        f.Run(new SlotLevelUpgradeMsg(0, 1, add));

        Assert.Equal(expected, f.Player.GetSlotLevel(0, 1));
        Assert.Equal(0, f.Money);
        Assert.Equal(add, f.Player.GetAchivementCount((int)AchievementTypeID.LEVEL_UP_COUNT));
    }

    [Theory]
    [InlineData(9, 5, 4499, 1)]       // one short of the sum
    [InlineData(5, 25, 1e12, 1)]      // level 30 has no row, although a raise by 1 would pass
    [InlineData(5, 0, 1e12, 1)]       // no levels
    [InlineData(5, -5, 1e12, 1)]
    [InlineData(5, 1, 1e12, 3)]       // slot 3 of line 0 is closed
    [InlineData(5, 1, 1e12, 7)]       // no such slot
    public void A_refused_slot_raise_changes_nothing(int level, int add, double money, int slot)
    {
        using var f = AtSlotLevel(level, money);
        string before = f.Snapshot();

        f.Run(new SlotLevelUpgradeMsg(0, slot, add));

        Assert.Equal(before, f.Snapshot());
    }

    [Fact]
    public void Opening_a_line_pays_the_unlock_price_after_it_opened()
    {
        using var f = new CommandFixture(p => p.SetDoubleData(DoubleUserInfoIndex.Money, 2000));

        f.Run(new OpenFactoryLineMsg(1));

        Assert.True(f.Player.IsRunningFactory(0, 1));
        Assert.Equal(1, f.Player.GetSupplierSlotLevel(0, 1));
        Assert.Equal(0, f.Money);
    }

    [Theory]
    [InlineData(3, 1e9)]   // line 3 while line 2 is closed
    [InlineData(0, 1e9)]   // line 0 is already open: it is not bought twice
    [InlineData(1, 1999)]  // one short of the price
    [InlineData(4, 1e9)]   // no such line
    public void A_refused_line_opening_is_free(int line, double money)
    {
        using var f = new CommandFixture(p => p.SetDoubleData(DoubleUserInfoIndex.Money, money));
        string before = f.Snapshot();

        f.Run(new OpenFactoryLineMsg(line));

        Assert.Equal(before, f.Snapshot());
    }

    [Fact]
    public void Buying_an_open_slot_again_costs_nothing_and_keeps_its_level()
    {
        using var f = new CommandFixture(p =>
        {
            p.SetSlotLevel(0, 0, 1, 12);
            p.SetDoubleData(DoubleUserInfoIndex.Money, 1e6);
        });
        string before = f.Snapshot();

        Assert.False(SlotPurchase.TryBuy(f.Mode, 0, 1));
        f.Run(new SlotOnOffMsg(0, 1, true, false));

        Assert.Equal(before, f.Snapshot());
        Assert.Equal(12, f.Player.GetSlotLevel(0, 1));
    }

    [Fact]
    public void A_slot_purchase_the_money_does_not_cover_opens_nothing()
    {
        using var f = new CommandFixture(p => p.SetDoubleData(DoubleUserInfoIndex.Money, 199));

        Assert.False(SlotPurchase.TryBuy(f.Mode, 0, 2));

        Assert.Equal(GlobalConstants.Unopen, f.Player.GetSlot(0, 0, 2));
        Assert.Equal(199, f.Money);
    }
}
