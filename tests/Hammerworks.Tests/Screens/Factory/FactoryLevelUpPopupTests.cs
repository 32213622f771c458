/*
 * Tests what follows when the factory is levelled up from its popup: product groups, the
 * new-factory flag with its world map dot, the level HUD and the money drone. Each test boots its
 * own game, prepares the player data, and goes through Open, which supplies the money and shows
 * the popup. It then clicks upgrade and reads the outcome from the player or the windows. Toggle 0
 * buys one level and toggle 1 five, so a row's landing level follows from its level and toggle.
 */
using Hammerworks.Commands.Production.World;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Factory;
using Hammerworks.Screens.Hud;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Factory;

/// <summary>What a factory level-up from its popup opens: product groups, the new-factory hint, the HUD and the drone.</summary>
public class FactoryLevelUpPopupTests
{
    /// <summary>
    /// Sets the level before sending the message, so the popup and the player agree on it. Money is
    /// overwritten with a sum no price exhausts, so a test that needs a poor player must empty the
    /// purse after this call.
    /// </summary>
    private static FactoryInfoWin Open(GameFixture game, int level, int toggle)
    {
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 1e300);
        game.Player.SetSelectedWorldFactoryLevel(level);
        game.Mode.GetWindowManager()!.Execute(new OpenFactoryInfoWinMsg(level, toggle));
        game.Run(0.1f);
        return Assert.IsType<FactoryInfoWin>(game.Mode.GetWindowManager()!.Get(WindowID.FactoryInfoWin));
    }

    private static bool IsOpen(GameFixture game, WindowID id) => game.Mode.GetWindowManager()!.IsOpen(id);

    /// <summary>
    /// Only thresholds crossed by this purchase count. From 24 to 25 opens group 2 but leaves the
    /// removed group 1 closed, while the large step from 9 crosses the thresholds of both 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(24, 0, new[] { 2 }, new[] { 1, 3 })]
    [InlineData(9, 2, new[] { 1, 2 }, new[] { 3 })]
    [InlineData(11, 0, new int[0], new[] { 1, 2 })]
    public void A_level_up_opens_exactly_the_product_groups_its_new_levels_reach(int level, int toggle, int[] opened, int[] closed)
    {
        using var game = new GameFixture();
        int world = game.Player.GetSelectedWorldFactory();
        foreach (int group in opened.Concat(closed))
        {
            // Clears each group first, so an order of 0 afterwards can only come from the
            // level-up; a negative order means the group is closed.
            game.Player.RemoveProductOrder(world, group);
        }

        Open(game, level, toggle).OnClickUpgrade();

        foreach (int group in opened)
        {
            Assert.Equal(0, game.Player.GetProductOrder(world, group));
        }

        foreach (int group in closed)
        {
            Assert.True(game.Player.GetProductOrder(world, group) < 0, "group " + group);
        }
    }

    [Fact]
    public void Reaching_the_sell_off_level_with_every_slot_open_raises_the_new_factory_flag_and_lights_the_world_dot()
    {
        using var game = new GameFixture();
        int world = game.Player.GetSelectedWorldFactory();
        // Opens five slots on each of four lines, since the flag needs every slot open as well as
        // the level, here 99 + 1 = 100.
        for (int line = 0; line < 4; line++)
        {
            game.Player.OpenFactory(world, line);
            for (int slot = 0; slot < 5; slot++)
            {
                game.Player.OpenSlot(world, line, slot);
            }
        }

        game.Player.SetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag, 0);
        Open(game, 99, 0).OnClickUpgrade();
        game.Run(0.5f);
        Assert.Equal(1, game.Player.GetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag));
        Assert.True(game.Mode.GetReddotController()!.IsOn(ReddotNotificationID.WorldMap));
    }

    [Fact]
    public void With_a_slot_still_closed_the_sell_off_level_raises_no_flag()
    {
        using var game = new GameFixture();
        game.Player.SetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag, 0);
        game.Player.SetIntData(IntUserInfoIndex.Gold, 0);
        // Reaches the same level 100 as the test above, but without opening the slots, so the slot
        // condition alone holds the flag down.
        Open(game, 99, 0).OnClickUpgrade();
        Assert.Equal(0, game.Player.GetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag));
        Assert.False(game.Mode.GetReddotController()!.IsOn(ReddotNotificationID.WorldMap));
    }

    [Fact]
    public void Below_the_sell_off_level_the_flag_stays_down()
    {
        using var game = new GameFixture();
        game.Player.SetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag, 0);
        Open(game, 50, 0).OnClickUpgrade();
        game.Run(0.5f);
        Assert.Equal(0, game.Player.GetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag));
    }

    [Fact]
    public void The_level_hud_shows_the_new_level_after_the_level_up()
    {
        using var game = new GameFixture();
        var hud = Assert.IsType<LTHUDWin>(game.Mode.GetWindowManager()!.Get(WindowID.LTHUDWin));
        Open(game, 30, 1).OnClickUpgrade();
        // Toggle 1 adds five levels, 30 to 35, and the HUD must follow within the click, as no
        // frame runs in between.
        Assert.Equal("Lv. 35", hud.LevelText);
    }

    /// <summary>
    /// The drone comes only when the purchase ends on level 12: 11 + 1 shows it, 10 + 5 jumps over
    /// it to 15, and 12 + 1 starts from it.
    /// </summary>
    [Theory]
    [InlineData(11, 0, true)]
    [InlineData(10, 1, false)]
    [InlineData(12, 0, false)]
    public void The_money_drone_first_shows_on_the_level_up_that_lands_on_its_level(int level, int toggle, bool shown)
    {
        using var game = new GameFixture();
        Open(game, level, toggle).OnClickUpgrade();
        game.Run(0.5f);
        Assert.Equal(shown, IsOpen(game, WindowID.BonusMoneyDroneWin));
    }

    [Fact]
    public void A_refused_level_up_keeps_level_and_money_and_still_refills()
    {
        using var game = new GameFixture();
        var popup = Open(game, 41, 0);
        // Emptied after Open, which had just filled the purse.
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 0d);
        popup.OnClickUpgrade();
        Assert.Equal(41, game.Player.GetSelectedWorldFactoryLevel());
        Assert.Equal(0d, game.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        Assert.Equal("Lv. 41", popup.LevelText);
        Assert.True(popup.IsFilled);
    }
}
