/*
 * Checks how a truck that is ready to load is partly filled with products during certain tutorial
 * steps. The host's tutorial order is set first, then SetReadyToLoad fills the bays within the
 * same call. The last test runs the message by itself to read its own answer.
 */
using Hammerworks.Tests.Simulation.Line;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Tutorial;

public class ShippingTutorialProductMsgTests
{
    /// <summary>A truck of three bays gets two: its last bay waits for the belt's product, which completes the load.</summary>
    [Theory]
    [InlineData(12, 2)]
    [InlineData(16, 2)]
    [InlineData(36, 2)]
    [InlineData(13, 0)]
    [InlineData(-1, 0)]
    public void A_transporter_driving_in_during_a_shipping_step_gets_products_in_all_bays_but_one(int tutorialOrder, int loaded)
    {
        var rig = LineFixture.Create();
        rig.Host.FirstRunTutorialOrder = tutorialOrder;
        var line = rig.Quiet();
        var truck = line.productTransporter[0];
        Assert.Equal(3, truck.productPos.Count);
        truck.SetReadyToLoad();
        // With order 16, three bays less one gives 2 loaded; orders 13 and -1 give 0.
        Assert.Equal(loaded, truck.GetUsedSlotCount());
        // The given products are listed in OnTheLine although none of them reports being on the
        // line, and they do not count as supplied.
        Assert.Equal(loaded, line.OnTheLine.Count);
        Assert.All(truck.UsedSlots, p => Assert.False(p.IsOnLine()));
        Assert.Equal(0, line.GetSuppliedProductCount());
    }

    [Fact]
    public void A_preloaded_truck_drives_off_with_the_first_product_of_the_belt()
    {
        var rig = LineFixture.Create();
        rig.Host.FirstRunTutorialOrder = 16;
        var line = rig.Quiet();
        var truck = line.productTransporter[0];
        truck.SetReadyToLoad();
        rig.Run(0.5f);
        // Two given products plus this one fill all three bays, which turns the state to
        // FullLoading.
        Assert.True(truck.TryLoad(line.Make()));
        Assert.Equal(Hammerworks.Simulation.Logistics.TransporterState.FullLoading, truck.CurrentState);
        Assert.Equal(3, truck.GetUsedSlotCount());
    }

    [Fact]
    public void A_line_at_its_maximum_gets_no_tutorial_products()
    {
        var rig = LineFixture.Create();
        rig.Host.FirstRunTutorialOrder = 16;
        var line = rig.Quiet(max: 1);
        // This one product uses up the maximum of 1, so the message must answer false and add
        // nothing.
        line.Make();
        Assert.False(new ShippingTutorialProductMsg(0, line.productTransporter[0]).Execute(null, line));
        Assert.Single(line.OnTheLine);
    }
}
