/*
 * Runs the commands that raise factory and supply-machine levels, open product groups and the
 * product window, and choose a product, and checks what each leaves in the player state. Each test
 * seeds the player through the CommandFixture callback, then sends the message through Run, or
 * through Execute where its return value matters. Accepted commands are checked by level, money
 * and counters, while refused ones must leave the Snapshot string unchanged. Windows put in with
 * Install record the calls made on them, so the tests can compare UI updates and their order.
 */
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Commands.Production.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Commands.Production;

public class FactoryAndSupplyCommandTests
{
    /// <summary>
    /// The level is set on the selected world factory, because that is the factory
    /// FactoryLevelUpMsg raises and the assertions read.
    /// </summary>
    private static CommandFixture Factory(int level, double money) => new(p =>
    {
        p.SetSelectedWorldFactoryLevel(level);
        p.SetDoubleData(DoubleUserInfoIndex.Money, money);
    });

    /// <summary>
    /// Each money value is the exact price, with a step from level n costing n x 10. Going from 8
    /// to 13 pays for steps 8, 9, 11 and 12, which makes 400.
    /// </summary>
    [Theory]
    [InlineData(8, 5, (8 + 9 + 11 + 12) * 10, 13)] // 10 -> 11 is free
    [InlineData(1, 1, 10, 2)]
    [InlineData(29, 1, 290, 30)]
    public void A_factory_raise_pays_its_steps_and_stores_the_level(int level, int add, double money, int expected)
    {
        using var f = Factory(level, money);

        f.Run(new FactoryLevelUpMsg(add));

        Assert.Equal(expected, f.Player.GetSelectedWorldFactoryLevel());
        // Because the player starts with exactly the price, a zero balance proves the sum charged,
        // including the step that must cost nothing.
        Assert.Equal(0, f.Money);
        // The achievement counts levels gained and not commands run, so one raise by 5 adds 5, the
        // free step included.
        Assert.Equal(add, f.Player.GetAchivementCount((int)AchievementTypeID.LEVEL_UP_COUNT));
    }

    /// <summary>
    /// The first case has 399 against a price of 400. The other two have far more money than
    /// needed, so only the level check or the zero count can refuse them.
    /// </summary>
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

    /// <summary>
    /// The achievement gate sits at 20, the world gate at 30 and the rest at 99. Raises around
    /// level 20 can therefore cross only the achievement gate.
    /// </summary>
    private static readonly (ConfigTypeID, double)[] Gates =
    [
        (ConfigTypeID.ACHIEVEMENT_BUTTON_UNLOCK_FACTORY_LEVEL, 20),
        (ConfigTypeID.WORLD_BUTTON_UNLOCK_FACTORY_LEVEL, 30),
        (ConfigTypeID.AD_BANK_FIRST_DISPLAY_FACTORY_LEVEL, 99),
        (ConfigTypeID.SUPPLY_MACHINE_UNLOCK_FACTORY_LEVEL, 99),
        (ConfigTypeID.PRODUCT_CHANGE_BUTTON_UNLOCK_FACTORY_LEVEL, 99),
        (ConfigTypeID.SUPER_HAMMER_UNLOCK_FACTORY_LEVEL, 99),
    ];

    /// <summary>
    /// Going from 19 to 20 sets the status to 1. Going from 20 to 21 crosses nothing, so the status
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData(19, 1)] // crosses the achievement level
    [InlineData(20, 0)] // already past it
    public void A_raise_unlocks_the_features_whose_level_it_crosses(int level, int achievementStatus)
    {
        using var f = new CommandFixture(p =>
        {
            p.SetSelectedWorldFactoryLevel(level);
            p.SetDoubleData(DoubleUserInfoIndex.Money, 1e9);
        }, Gates);
        var menu = f.Install(WindowID.MainMenuHUDWin);

        f.Run(new FactoryLevelUpMsg(1));

        // The expected calls are the same in both cases, so the menu is refreshed after a raise
        // even when no gate was crossed. The list comparison also fixes their order.
        Assert.Equal(["enable 4", "visible 5", "arrows"], menu.Calls);
        Assert.Equal(achievementStatus, f.Player.GetIntData(IntUserInfoIndex.ContentUnlockAchievementStatus));
    }

    /// <summary>
    /// Only status 1 shows the two pages, moves on to 2 and refreshes the menu. The status is kept
    /// in ContentUnlockSupplyMachineStatus although the pages speak of the product change.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "pages Content_Unlock_Product_Change_Message_1,Content_Unlock_Product_Change_Message_2", 1)] // unlocked, first visit
    [InlineData(0, 0, "", 0)] // still locked
    [InlineData(2, 2, "", 0)] // already explained
    public void The_first_product_window_explains_the_product_change_and_refreshes_the_gates(int before, int after, string pages, int refreshes)
    {
        using var f = new CommandFixture(p =>
        {
            p.SetSelectedWorldFactoryLevel(25);
            p.SetIntData(IntUserInfoIndex.ContentUnlockSupplyMachineStatus, before);
        }, Gates);
        var products = f.Install(WindowID.ProductWin);
        var descriptor = f.Install(WindowID.GameDescripterWin);
        var menu = f.Install(WindowID.MainMenuHUDWin);

        Assert.True(new OpenProductWinMsg(1).Execute(null, f.Windows));

        Assert.Equal(["line 1"], products.Calls);
        Assert.Equal(after, f.Player.GetIntData(IntUserInfoIndex.ContentUnlockSupplyMachineStatus));
        // Joining an empty call list gives an empty string, so the last two cases also prove that
        // no page was shown.
        Assert.Equal(pages, string.Join(",", descriptor.Calls));
        Assert.Equal(refreshes, menu.Calls.Count(c => c == "arrows"));
    }

    /// <summary>
    /// The window is left out on purpose. If the status moved on here, the explanation would be
    /// used up without the player having seen it.
    /// </summary>
    [Fact]
    public void Without_the_product_window_its_first_opening_changes_nothing()
    {
        using var f = new CommandFixture(p => p.SetIntData(IntUserInfoIndex.ContentUnlockSupplyMachineStatus, GlobalConstants.ContentUnlockStatusIng), Gates);
        // The descriptor window is present, so an empty call list means the pages were held back
        // and not that they had nowhere to go.
        var descriptor = f.Install(WindowID.GameDescripterWin);
        string before = f.Snapshot();

        Assert.False(new OpenProductWinMsg(0).Execute(null, f.Windows));

        Assert.Equal(before, f.Snapshot());
        Assert.Empty(descriptor.Calls);
    }

    [Fact]
    public void A_raise_opens_every_product_group_the_new_level_reaches_in_order()
    {
        // Level 14 opens groups up to 2, level 26 up to 5.
        using var f = Factory(14, 1e9);

        f.Run(new FactoryLevelUpMsg(12));

        // Order 0 marks a group that has just been opened and a negative order one that is still
        // closed. The jump from 14 to 26 must open groups 3, 4 and 5, not just the last.
        Assert.Equal(new[] { 0, 0, 0 }, new[] { 3, 4, 5 }.Select(g => f.Player.GetProductOrder(0, g)));
        Assert.True(f.Player.GetProductOrder(0, 6) < 0);
    }

    /// <summary>
    /// Opening a group writes order 0, so repeating it on group 4 would throw away the order 2
    /// already reached.
    /// </summary>
    [Fact]
    public void An_open_group_higher_than_order_0_is_not_opened_again()
    {
        using var f = new CommandFixture(p => p.SetProductOrder(0, 4, 2));

        f.Run(new AddNewProductGroupIDMsg(4));

        Assert.Equal(2, f.Player.GetProductOrder(0, 4));
    }

    /// <summary>
    /// Step n costs n x 7 here. Raising 9 by 2 pays 63 + 70 = 133, so the step from level 10 is
    /// charged, unlike in a factory raise.
    /// </summary>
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

    /// <summary>
    /// The first two cases both aim at level 31. The step from 5 costs 35, so 34 is one short.
    /// </summary>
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

    /// <summary>
    /// The order of the two commands matters: the negative group comes second and must leave the
    /// stored product 1 in place.
    /// </summary>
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
