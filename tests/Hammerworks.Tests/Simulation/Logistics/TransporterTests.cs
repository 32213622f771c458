/*
 * Follows the transporters of one line through their cycle: hidden, sliding in, waiting, fully
 * loaded, driving off and hidden again. Shipped products wait in the line's queue until the
 * transporter whose turn it is has arrived, and a load is paid when its last product lands, not
 * when the drive ends. Some tests let the engine play the whole cycle, others call the transporter
 * or set its state to reach one moment directly. The waiting times are tuned to the slide, flight
 * and drive, so changing those durations moves the expected states.
 */
using System.Numerics;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Logistics;
using Hammerworks.Tests.Simulation.Line;

namespace Hammerworks.Tests.Simulation.Logistics;

public class TransporterTests
{
    [Fact]
    public void A_full_load_is_paid_once_on_the_last_arrival_then_drives_off_and_comes_back_hidden()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        // Three products fill the three slots of one transporter, which is what makes it leave.
        var products = new[] { line.Make(), line.Make(), line.Make() };
        foreach (var p in products)
        {
            line.Ship(p);
        }

        var truck = line.productTransporter[0];
        Assert.Equal(TransporterState.HideWaiting, truck.CurrentState);

        // Frame 1 brings the transporter in; nothing loads while it slides.
        rig.Frames(1);
        Assert.Equal(TransporterState.MoveToLoad, truck.CurrentState);
        rig.Run(0.1f);
        Assert.Equal(3, line.WaitingToLoad.Count);

        // About 0.3 s after the first frame the slide is over and the queue is empty, but the last
        // product is still in flight, so nothing has been paid.
        rig.Run(0.2f);
        Assert.Equal(TransporterState.FullLoading, truck.CurrentState);
        Assert.Empty(line.WaitingToLoad);
        Assert.Equal(0, rig.Host.Shipments);

        // The last product's flight ends: the load is paid, with the text over the middle slot.
        rig.Run(0.32f);
        Assert.Equal(1, rig.Host.Shipments);
        Assert.Equal(TransporterState.Transporting, truck.CurrentState);
        Assert.Equal(truck.productPos[1].Position, rig.Host.LastProfitTextPosition);
        var reward = ((Hammerworks.Data.Tables.ProductTable)rig.Tables.GetTable(Hammerworks.Data.Tables.TableIndex.Product)!).GetData(0, 0)!.MoneyReward;
        // The expected sum is three times the profit of a step 0 product, because no machine is
        // mounted to raise the step.
        Assert.Equal(3 * rig.Calculator.GetProductProfit(reward, 0), rig.Money, 9);
        // The turn has passed to the second transporter while the first drives off.
        Assert.Equal(1, line.LastLoadedTransporterIndex);

        var start = truck.StartPosition;
        rig.Run(1.2f);
        Assert.Equal(TransporterState.HideWaiting, truck.CurrentState);
        Assert.False(truck.Node.ActiveSelf);
        Assert.Equal(start, truck.Node.Position);
        Assert.Empty(line.OnTheLine);
        Assert.Equal(3, rig.Host.QuestProductsCounted);
        // Still one: coming home retrieves and counts the three products but must not pay for them
        // again.
        Assert.Equal(1, rig.Host.Shipments);
    }

    [Fact]
    public void A_transporter_in_its_last_flight_takes_no_more_products()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var truck = line.productTransporter[0];
        // Brought in by hand, as no product has been shipped that would call it; it can load after
        // the slide has ended.
        truck.SetReadyToLoad();
        rig.Run(0.3f);
        Assert.Equal(TransporterState.Waiting, truck.CurrentState);
        Assert.True(truck.TryLoad(line.Make()));
        Assert.True(truck.TryLoad(line.Make()));
        Assert.True(truck.TryLoad(line.Make()));
        // The state changes with the third accepted load, before its flight ends, so a fourth
        // product is refused although the transporter has not left yet.
        Assert.Equal(TransporterState.FullLoading, truck.CurrentState);
        Assert.False(truck.TryLoad(line.Make()));
        Assert.Equal(3, truck.GetUsedSlotCount());
    }

    [Fact]
    public void A_moved_shipper_moves_a_waiting_transporter_at_once_and_a_leaving_one_after_its_drive()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        for (int i = 0; i < 3; i++)
        {
            line.Ship(line.Make());
        }

        // After one second the full transporter is on its way out and the next one has taken its
        // place at the shipper.
        rig.Run(1f);
        var leaving = line.productTransporter[0];
        var waiting = line.productTransporter[1];
        Assert.Equal(TransporterState.Transporting, leaving.CurrentState);

        // The waiting transporter takes the x of slot 3 within this call. The leaving one finishes
        // its drive first and has the new x once it is hidden again.
        line.SetProductRetreiverPosition(3);
        float x = line.productLine!.GetSlot(3)!.Position.X;
        Assert.Equal(x, waiting.Node.Position.X);
        Assert.NotEqual(x, leaving.Node.Position.X);
        rig.Run(1.2f);
        Assert.Equal(x, leaving.Node.Position.X);
    }

    [Fact]
    public void Loading_waits_for_the_first_transporter_when_all_were_away()
    {
        var rig = LineFixture.Create();
        // Raised above the default of 10, since all slots of all transporters are filled and one
        // more product is shipped afterwards.
        var line = rig.Quiet(max: 20);
        var trucks = line.productTransporter;
        foreach (var t in trucks)
        {
            for (int i = 0; i < t.productPos.Count; i++)
            {
                t.AddTutorialProduct(line.Make());
            }

            // Set by hand after filling, so that no transporter is free when the line looks for
            // the next one.
            t.CurrentState = TransporterState.Transporting;
        }

        // With none free the turn falls to index 0 and stays there, which the next steps depend
        // on.
        line.readyNextTransrpoter();
        Assert.Equal(0, line.LastLoadedTransporterIndex);

        // Another transporter comes back first: loading still waits for the first one.
        trucks[1].CurrentState = TransporterState.HideWaiting;
        line.Ship(line.Make());
        rig.Frames(3);
        Assert.Single(line.WaitingToLoad);
        Assert.Equal(TransporterState.HideWaiting, trucks[1].CurrentState);

        // Unloading empties and hides the first transporter, so one frame later it slides in for
        // the waiting product.
        trucks[0].Unload();
        rig.Frames(1);
        Assert.Equal(TransporterState.MoveToLoad, trucks[0].CurrentState);
        rig.Run(0.3f);
        Assert.Empty(line.WaitingToLoad);
        // One, because the old cargo was cleared before the waiting product was loaded.
        Assert.Equal(1, trucks[0].GetUsedSlotCount());
    }

    [Fact]
    public void Unloading_retrieves_the_cargo_and_hides_the_transporter()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        line.Ship(line.Make());
        // Long enough to load the product; with two slots still empty the transporter stays and
        // does not sell.
        rig.Run(0.5f);
        var truck = line.productTransporter[0];
        Assert.Equal(1, truck.GetUsedSlotCount());
        // Takes effect within the call, without a frame in between: slots, state, the line's list
        // and the quest count are checked right away.
        truck.Unload();
        Assert.Equal(0, truck.GetUsedSlotCount());
        Assert.Equal(TransporterState.HideWaiting, truck.CurrentState);
        Assert.Empty(line.OnTheLine);
        Assert.Equal(1, rig.Host.QuestProductsCounted);
    }
}
