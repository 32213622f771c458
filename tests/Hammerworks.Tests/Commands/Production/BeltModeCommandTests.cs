/*
 * Runs production messages directly on a started game mode, with null as the first argument of
 * Execute. One test follows a scale into the makers of each line, the other checks which products
 * refuse machine damage.
 */
using Hammerworks.Commands.Production.Products;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Production;

public class BeltModeCommandTests
{
    [Fact]
    public void The_scale_reaches_the_dungeon_maker_of_every_line()
    {
        using var fixture = new ModeFixture();
        var mode = fixture.Start();
        Assert.NotNull(mode.GetLine(0)?.productSupplyer);
        Assert.True(new SetProductScaleMsg(1.5f, ProductSupplyer.SupplyerType.CoinDungeon).Execute(null, mode));
        for (int i = 0; i < SetProductScaleMsg.LineCount; i++)
        {
            var supplyer = mode.GetLine(i)?.productSupplyer;
            if (supplyer != null)
            {
                Assert.Equal(1.5f, supplyer.GetMaker(ProductSupplyer.SupplyerType.CoinDungeon)!.ScaleFactor);
                // The normal maker keeps its factor of 1, so the scale stays with the supplier
                // type named in the message.
                Assert.Equal(1f, supplyer.GetMaker(ProductSupplyer.SupplyerType.Normal)!.ScaleFactor);
            }
        }
    }

    [Fact]
    public void Machines_never_damage_a_special_product()
    {
        using var fixture = new ModeFixture();
        var mode = fixture.Start();
        var node = new Hammerworks.Engine.Scene.Node("Special", fixture.Engine);
        var special = node.AddComponent<SpecialProduct>();
        Assert.False(new SendDamageToProductMsg(special, 5d).Execute(null, mode));
        Assert.False(new SendAutoClickDamageToProductMsg(special).Execute(null, mode));
        // A null product is refused with false and does not throw.
        Assert.False(new SendDamageToProductMsg(null, 5d).Execute(null, mode));
    }
}
