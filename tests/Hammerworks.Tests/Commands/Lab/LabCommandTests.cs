/*
 * Runs the laboratory commands against the two items and two level rows of LabFixture, starting
 * from a chosen level of item 0 and a chosen number of coins. Each test sends a message through
 * f.Run, then reads the outcome back from the player data, the stat calculator, or a fake window
 * or cell that writes down how it was filled. Most refusals are checked by taking a Snapshot
 * before the command and comparing it afterwards. SlotBuff and PriceBuff repeat the buff
 * percentages of LabFixture.Item0 by hand, so the two must change together.
 */
using Hammerworks.Commands.Progression.Lab;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Commands.Lab;

public class LabCommandTests
{
    /// <summary>
    /// Level 1 gives the base of 0.05 and each further level adds 0.01, so level 2 gives 0.06.
    /// Level 0 and -1 (not owned) both give no buff.
    /// </summary>
    private static float SlotBuff(int level) => level < 1 ? 0f : 0.05f + ((level - 1) * 0.01f);

    /// <summary>
    /// The same shape with base 0.5 and step 0.25: at level 2 the buff is 0.75, which turns a sale
    /// price of 100 into 175.
    /// </summary>
    private static float PriceBuff(int level) => level < 1 ? 0f : 0.5f + ((level - 1) * 0.25f);

    /// <summary>
    /// Item 0 is of the general grade, so level 1 costs 8 and level 2 costs 10; the rows sit on the
    /// exact price, one coin below it, and well above it. Buying from -1 and from 0 both end at
    /// level 1.
    /// </summary>
    [Theory]
    // level before, coins, free, bought, coins after, level after
    [InlineData(-1, 8, false, true, 0, 1)]
    [InlineData(-1, 7, false, false, 7, -1)]
    [InlineData(0, 8, false, true, 0, 1)]
    [InlineData(1, 10, false, true, 0, 2)]
    [InlineData(1, 9, false, false, 9, 1)]
    [InlineData(1, 30, false, true, 20, 2)]
    // The last level has no row for the next: refused however many coins there are.
    [InlineData(2, 1000, false, false, 1000, 2)]
    // The lesson's level-up takes no coins, even from a player who has none.
    [InlineData(-1, 0, true, true, 0, 1)]
    public void A_level_is_bought_with_exactly_its_price_and_its_buffs_reach_the_formulas(int level, int coins, bool free, bool bought, int coinsAfter, int levelAfter)
    {
        using var f = LabFixture.Create(level, coins);
        // Taken before the purchase and read after it, so the last asserts also prove that a
        // calculator already handed out follows the new level.
        var calculator = f.Mode.GetStatCalculator()!;
        string before = f.Snapshot();
        int callbacks = 0;

        Assert.Equal(bought, f.Run(new AddLabItemMsg(0, free, () => callbacks++)));

        Assert.Equal(bought ? 1 : 0, callbacks);
        Assert.Equal(coinsAfter, f.Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin));
        Assert.Equal(levelAfter, f.Player.GetLabItemLevel(0));
        if (!bought)
        {
            Assert.Equal(before, f.Snapshot());
        }

        // The slot cost factor (sell-off term 1 at no sell-off) loses the slot buff; the sale price gains the price buff.
        Assert.Equal(1d - SlotBuff(levelAfter), calculator.GetSlotLevelUpFactor(1d, 0d), 5);
        // The buffs are floats widened to double, so the comparison is made to a few decimals and
        // not exactly.
        Assert.Equal((1d + PriceBuff(levelAfter)) * 100d, calculator.GetProductProfit(100d, 0), 3);
    }

    [Fact]
    public void An_advanced_item_pays_the_advanced_price_and_lowers_the_factory_cost()
    {
        // 12 is exactly the advanced price of level 1. Had the general price of 8 been charged, 4
        // coins would be left and the first assert after the command would fail.
        using var f = LabFixture.Create(-1, 12);

        Assert.True(f.Run(new AddLabItemMsg(1, false, null)));

        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin));
        // Item 1 takes its base of 0.1 off the building cost factor, 1 - 0.1 = 0.9. The supply
        // machine factor must stay at 1, which shows that the buff touches its own kind of cost.
        Assert.Equal(0.9d, f.Mode.GetStatCalculator()!.GetBuildingLevelUpFactor(1d, 0d), 5);
        Assert.Equal(1d, f.Mode.GetStatCalculator()!.GetSupplyMachineLevelUpFactor(1d, 0d), 5);
    }

    [Fact]
    public void An_unknown_item_or_grade_is_never_sold()
    {
        // With this many coins a shortage cannot be the reason for the refusal.
        using var f = LabFixture.Create(-1, int.MaxValue - 1);
        string before = f.Snapshot();

        Assert.False(f.Run(new AddLabItemMsg(9, false, null)));
        Assert.Equal(before, f.Snapshot());
        // A level row holds three prices, and grade 3 lies past them, so the price is the
        // Unbuyable marker.
        Assert.Equal(LabItemPrice.Unbuyable, LabItemPrice.Of(3, LabFixture.Levels[0]));
    }

    [Fact]
    public void The_developer_buttons_pay_a_row_add_its_levels_and_remove_the_item()
    {
        using var f = LabFixture.Create(-1, 10);
        var calculator = f.Mode.GetStatCalculator()!;

        // There is no row for level 3. This refusal runs first and must leave the 10 coins alone,
        // because the next call needs all of them.
        Assert.False(f.Run(new UpgradeLabItemMsg(0, 3, null)));
        Assert.True(f.Run(new UpgradeLabItemMsg(0, 2, null)));
        Assert.Equal((0, 2), (f.Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin), f.Player.GetLabItemLevel(0)));
        Assert.Equal(PriceBuff(2), calculator.GetLabItemTotalStat(CoinBuffID.ProductSellingPrice), 5);

        Assert.True(f.Run(new RemoveLabItemMsg(0)));
        // Removal goes back to -1, the mark of an item not owned, and not to level 0.
        Assert.Equal(-1, f.Player.GetLabItemLevel(0));
        Assert.Equal(0f, calculator.GetLabItemTotalStat(CoinBuffID.ProductSellingPrice));
    }

    [Theory]
    // The row's level, the coins held: whether the developer button pays, the coins and the level after.
    [InlineData(2, 10, true, 0, 2)]
    [InlineData(2, 9, false, 9, -1)]
    [InlineData(1, 8, true, 0, 1)]
    [InlineData(1, 7, false, 7, -1)]
    [InlineData(1, 0, false, 0, -1)]
    public void The_developer_upgrade_needs_the_row_s_whole_price(int level, int coins, bool bought, int coinsAfter, int levelAfter)
    {
        // The item is not owned at the start, and the row for level 2 costs its own 10 coins, not
        // 8 + 10 for both levels. One coin short leaves coins, level and callback count untouched.
        using var f = LabFixture.Create(-1, coins);
        string before = f.Snapshot();
        int callbacks = 0;

        Assert.Equal(bought, f.Run(new UpgradeLabItemMsg(0, level, () => callbacks++)));

        Assert.Equal(bought ? 1 : 0, callbacks);
        Assert.Equal((coinsAfter, levelAfter), (f.Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin), f.Player.GetLabItemLevel(0)));
        if (!bought)
        {
            Assert.Equal(before, f.Snapshot());
        }
    }

    [Theory]
    // None 0, in progress 1, finished 2.
    [InlineData(1, 2)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void Opening_the_laboratory_finishes_its_unlock_once(int status, int after)
    {
        using var f = LabFixture.Create(-1, 0, p => p.SetIntData(IntUserInfoIndex.ContentLabUnlockStatus, status));

        Assert.True(f.Run(new OpenLabWinMsg()));
        f.Frames();

        Assert.True(f.Windows.IsOpen(WindowID.LaborataryWin));
        // A status of 1 moves to 2, while 0 stays 0: the window opens in that case too, but
        // opening it does not finish an unlock that has not begun.
        Assert.Equal(after, f.Player.GetIntData(IntUserInfoIndex.ContentLabUnlockStatus));
    }

    [Theory]
    [InlineData(-1, 0, "item 0 lv -1")]
    [InlineData(2, 0, "item 0 lv 2")]
    // An empty place of a row and an id the table does not hold both hide the cell, and still succeed.
    [InlineData(2, -1, "hidden -1")]
    [InlineData(2, 7, "hidden -1")]
    public void A_lab_cell_gets_its_item_and_level(int level, int id, string expected)
    {
        using var f = LabFixture.Create(level, 0);
        var cell = new FakeLabCell();

        Assert.True(f.Run(new RefreshLabItemMountComponentMsg(cell, id)));

        // The fake writes "hidden" when it receives no row, followed by the id it was given. For
        // id 7 that is -1, so the command swaps an unknown id for the empty one before filling the
        // cell.
        Assert.Equal(expected, cell.Last);
    }

    /// <summary>
    /// Levels -1 and 0 both lead to the row of level 1. At level 2 no further row exists, so the
    /// popup is filled with a null row and still opens.
    /// </summary>
    [Theory]
    [InlineData(-1, "item 0 next 1")]
    [InlineData(0, "item 0 next 1")]
    [InlineData(1, "item 0 next 2")]
    [InlineData(2, "item 0 next none")]
    public void The_item_popup_opens_with_the_level_row_it_would_buy(int level, string expected)
    {
        using var f = LabFixture.Create(level, 0);
        // The fake has to stand under the id before the message runs, or the command would fill
        // another window or none.
        var popup = FakeLabWindow.Install(f.Windows, WindowID.LabItemUpgradeWin);

        Assert.True(f.Run(new OpenLabItemUpgradeWinMsg(0)));
        f.Frames();

        // Comparing with a list of one entry also proves that the popup was filled just once.
        Assert.Equal(new[] { expected }, popup.Calls);
        Assert.True(f.Windows.IsOpen(WindowID.LabItemUpgradeWin));
    }

    [Fact]
    public void The_laboratory_refresh_reaches_its_window()
    {
        using var f = LabFixture.Create(-1, 0);
        var lab = FakeLabWindow.Install(f.Windows, WindowID.LaborataryWin);

        Assert.True(f.Run(new RefreshStatLaborataryWinMsg()));

        Assert.Equal(new[] { "refresh" }, lab.Calls);
    }
}
