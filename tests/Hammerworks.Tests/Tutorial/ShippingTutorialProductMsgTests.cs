using Hammerworks.Tests.Simulation.Line;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Tutorial;

public class ShippingTutorialProductMsgTests
{
    [Theory]
    [InlineData(12, 3)]
    [InlineData(16, 3)]
    [InlineData(36, 3)]
    [InlineData(13, 0)]
    [InlineData(-1, 0)]
    public void A_transporter_driving_in_during_a_shipping_step_gets_three_products(int tutorialOrder, int loaded)
    {
        var rig = LineFixture.Create();
        rig.Host.FirstRunTutorialOrder = tutorialOrder;
        var line = rig.Quiet();
        var truck = line.productTransporter[0];
        truck.SetReadyToLoad();
        Assert.Equal(loaded, truck.GetUsedSlotCount());
        Assert.Equal(loaded, line.OnTheLine.Count);
        Assert.All(truck.UsedSlots, p => Assert.False(p.IsOnLine()));
        Assert.Equal(0, line.GetSuppliedProductCount());
    }

    [Fact]
    public void A_line_at_its_maximum_gets_no_tutorial_products()
    {
        var rig = LineFixture.Create();
        rig.Host.FirstRunTutorialOrder = 16;
        var line = rig.Quiet(max: 1);
        line.Make();
        Assert.False(new ShippingTutorialProductMsg(0, line.productTransporter[0]).Execute(null, line));
        Assert.Single(line.OnTheLine);
    }
}
