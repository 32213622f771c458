/*
 * Checks that the badges on a production line panel are lit when the matching purchase is
 * affordable and dark when it is not. A test case sets up the line, zeroes the money, pays in the
 * test amount by command, refreshes the badge controller and then reads the badge's line argument
 * and lit state. The order matters, because the badges are judged on the balance held at the
 * refresh.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Factory;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Factory;

/// <summary>The line panel's badges light by their own line's and slot's price, refreshed after every money change.</summary>
public class ReddotLightingTests
{
    public enum Badge
    {
        Slot,
        Supplyer,
        OpenLine,
        NewSlot,
        Manager,
    }

    /// <summary>
    /// Slot badges are read from slot 0, and the Manager value falls to the default arm.
    /// </summary>
    private static ReddotNotificationComponent? Of(ProductionLineWin panel, Badge badge) => badge switch
    {
        Badge.Slot => panel.SlotNotification(0),
        Badge.Supplyer => panel.SupplyerNotification,
        Badge.OpenLine => panel.NewFactoryNotification,
        Badge.NewSlot => panel.NewProductionLineNotification,
        _ => panel.ManagerNotification,
    };

    /// <summary>
    /// Each badge is tried poor and rich. The manager rows differ: money stays 0 and 1000 diamonds
    /// light the badge, so its price is in diamonds.
    /// </summary>
    [Theory]
    [InlineData(Badge.Slot, 0, 0d, 0, false)]
    [InlineData(Badge.Slot, 0, 1e12, 0, true)]
    [InlineData(Badge.Supplyer, 0, 0d, 0, false)]
    [InlineData(Badge.Supplyer, 0, 1e12, 0, true)]
    [InlineData(Badge.OpenLine, 3, 0d, 0, false)]
    [InlineData(Badge.OpenLine, 3, 1e12, 0, true)]
    [InlineData(Badge.NewSlot, 0, 0d, 0, false)]
    [InlineData(Badge.NewSlot, 0, 1e12, 0, true)]
    [InlineData(Badge.Manager, 1, 0d, 0, false)]
    [InlineData(Badge.Manager, 1, 0d, 1000, true)]
    public void A_line_badge_is_lit_exactly_while_its_line_can_pay(Badge badge, int line, double money, int diamonds, bool lit)
    {
        using var game = new GameFixture();
        int world = game.Player.GetSelectedWorldFactory();
        if (line == 1)
        {
            game.Player.OpenFactory(world, 1);
            game.Player.SetSupplierSlotLevel(world, 1, 1);
        }

        // Line 0 keeps one slot unbought, so the line-expansion badge has a slot to stand for.
        game.Player.SetSlotLevel(world, 0, 4, 0);
        game.Player.SetIntData(IntUserInfoIndex.Diamond, diamonds);
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 0d);
        var panel = Assert.IsType<ProductionLineWin>(game.Mode.GetWorldSpaceWindowManager()!.GetProductionLineWin(line));
        panel.RefreshSlots();
        game.Mode.Execute(null, new AddUserMoneyMsg(money), null);
        game.Mode.GetReddotController()!.RefreshAll();

        var dot = Of(panel, badge);
        Assert.NotNull(dot);
        Assert.Equal(line, dot!.Arg0);
        Assert.Equal(lit, dot.IsLit);
    }
}
