using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Data.Tables;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Production;

public class SupplyOnTheLineTests
{
    [Fact]
    public void A_supply_raise_gives_the_line_the_new_level_s_capacity()
    {
        using var game = new GameFixture();
        var table = (SupplyMachineLevelUpTable)game.Mode.GetTable()!.GetTable(TableIndex.SupplyMachineLevelUp)!;
        // Money comes first, because the raise of 25 levels has to be paid for.
        game.Mode.Execute(null, new AddUserMoneyMsg(1e15), null);

        game.Mode.Execute(null, new SupplyMachineUpgradeMsg(0, 25), null);

        // Level 1 plus 25 gives 26, and the line's capacity must match row 26 of the table.
        Assert.Equal(26, game.Player.GetSupplierSlotLevel(0, 0));
        Assert.Equal(table.GetData(26)!.MaxSupplyCount, game.Line0.GetMaxSupplyerProductNum());
    }

    [Fact]
    public void A_chosen_product_is_what_the_line_makes()
    {
        using var game = new GameFixture();
        game.Player.SetProductOrder(0, 1, 0);

        game.Mode.Execute(null, new ChangeProductMsg(0, 1), null);

        // The line and the stored choice must both change to product 1.
        Assert.Equal(1, game.Line0.GetProductID());
        Assert.Equal(1, game.Player.GetSupplierProduct(0, 0));
    }
}
