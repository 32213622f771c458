using Hammerworks.Commands.Production;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Commands.Production;

public class FactoryAndSupplyCommandTests
{
    private static CommandFixture Factory(int level, double money) => new(p =>
    {
        p.SetSelectedWorldFactoryLevel(level);
        p.SetDoubleData(DoubleUserInfoIndex.Money, money);
    });

    [Theory]
    [InlineData(8, 5, (8 + 9 + 11 + 12) * 10, 13)] // 10 -> 11 is free
    [InlineData(1, 1, 10, 2)]
    [InlineData(29, 1, 290, 30)]
    public void A_factory_raise_pays_its_steps_and_stores_the_level(int level, int add, double money, int expected)
    {
        using var f = Factory(level, money);

        f.Run(new FactoryLevelUpMsg(add));

        Assert.Equal(expected, f.Player.GetSelectedWorldFactoryLevel());
        Assert.Equal(0, f.Money);
        Assert.Equal(add, f.Player.GetAchivementCount((int)AchievementTypeID.LEVEL_UP_COUNT));
    }

    [Theory]
    [InlineData(8, 5, 399)]    // one short
    [InlineData(8, 25, 1e12)]  // level 33 has no row
    [InlineData(8, 0, 1e12)]
    public void A_refused_factory_raise_changes_nothing(int level, int add, double money)
    {
        using var f = Factory(level, money);
        string before = f.Snapshot();

        f.Run(new FactoryLevelUpMsg(add));

        Assert.Equal(before, f.Snapshot());
    }

    [Fact]
    public void A_raise_opens_every_product_group_the_new_level_reaches_in_order()
    {
        // Level 14 opens groups up to 2, level 26 up to 5.
        using var f = Factory(14, 1e9);

        f.Run(new FactoryLevelUpMsg(12));

        Assert.Equal(new[] { 0, 0, 0 }, new[] { 3, 4, 5 }.Select(g => f.Player.GetProductOrder(0, g)));
        Assert.True(f.Player.GetProductOrder(0, 6) < 0);
    }

    [Fact]
    public void An_open_group_higher_than_order_0_is_not_opened_again()
    {
        using var f = new CommandFixture(p => p.SetProductOrder(0, 4, 2));

        f.Run(new AddNewProductGroupIDMsg(4));

        Assert.Equal(2, f.Player.GetProductOrder(0, 4));
    }

    [Theory]
    [InlineData(1, 5, (1 + 2 + 3 + 4 + 5) * 7, 6)] // no free steps for supply machines
    [InlineData(9, 2, (9 + 10) * 7, 11)]
    public void A_supply_raise_pays_every_level_on_the_way(int level, int add, double money, int expected)
    {
        using var f = new CommandFixture(p =>
        {
            p.SetSupplierSlotLevel(0, 0, level);
            p.SetDoubleData(DoubleUserInfoIndex.Money, money);
        });

        f.Run(new SupplyMachineUpgradeMsg(0, add));

        Assert.Equal(expected, f.Player.GetSupplierSlotLevel(0, 0));
        Assert.Equal(0, f.Money);
    }

    [Theory]
    [InlineData(0, 26, 5, 1e9)]  // the target row is past the table
    [InlineData(0, 2, 29, 1e9)]
    [InlineData(0, 5, 1, 34)]    // one short
    [InlineData(2, 1, 1, 1e9)]   // line 2 is closed
    public void A_refused_supply_raise_changes_nothing(int line, int level, int add, double money)
    {
        using var f = new CommandFixture(p =>
        {
            p.SetSupplierSlotLevel(0, 0, level);
            p.SetDoubleData(DoubleUserInfoIndex.Money, money);
        });
        string before = f.Snapshot();

        f.Run(new SupplyMachineUpgradeMsg(line, add));

        Assert.Equal(before, f.Snapshot());
    }

    [Fact]
    public void Choosing_a_product_stores_it_and_a_negative_group_stores_nothing()
    {
        using var f = new CommandFixture();

        f.Run(new ChangeProductMsg(0, 1));
        f.Run(new ChangeProductMsg(0, -1));

        Assert.Equal(1, f.Player.GetSupplierProduct(0, 0));
        Assert.Equal(0, f.Player.GetProductOrder(0, 1));
    }
}
