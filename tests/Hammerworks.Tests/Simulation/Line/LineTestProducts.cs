using Hammerworks.Commands.Production.Products;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Tests.Simulation.Line;

internal static class LineTestProducts
{
    /// <summary>A line that takes up to <paramref name="max"/> products but makes none by itself.</summary>
    public static ProductionLine Quiet(this FactoryLineRig rig, int line = 0, int max = 10)
    {
        var l = rig.Lines[line];
        l.SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 1000f, 1, max, false);
        return l;
    }

    /// <summary>A product made by the create command at the supplier's drop point.</summary>
    public static Product Make(this ProductionLine line, int group = 0)
    {
        int before = line.OnTheLine.Count;
        line.Execute(null, new CreateProductMsg(group, line.GetProductDropPosition()), null);
        Assert.Equal(before + 1, line.OnTheLine.Count);
        return (Product)line.OnTheLine[^1];
    }

    /// <summary>What the shipper does with a product that reaches it.</summary>
    public static void Ship(this ProductionLine line, ProductBase product)
    {
        product.OnLineMode(false);
        line.Shipping(product);
    }
}
