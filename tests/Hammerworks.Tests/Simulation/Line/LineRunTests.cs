/*
 * Plays one supplied line with a single machine from the drop of a product to its sale, stepping
 * the engine frame by frame. The tests read the line's own lists and the counters kept by the
 * rig's host, and one recomputes the income from the product table to compare it with the rig's
 * money. Each builds its rig through the same helper, so runs start from equal conditions.
 */
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Tests.Simulation.Line;

public class LineRunTests
{
    private static FactoryLineRig Running()
    {
        var rig = LineFixture.Create();
        rig.SetSupply(0, 0, 1.5f, 10);
        rig.MountMachine(0, 0, 0);
        return rig;
    }

    [Fact]
    public void A_product_lives_from_its_drop_through_its_blows_and_steps_to_its_sale()
    {
        var rig = Running();
        var line = rig.Lines[0];
        var table = (ProductTable)rig.Tables.GetTable(TableIndex.Product)!;
        double expectedMoney = 0d;
        int soldStep = -1;
        Product? tracked = null;
        // Subscribed before the first frame so that no sale is missed: the expected sum covers the
        // products of all loads, while the sold step is noted for the tracked one alone.
        rig.Host.LoadSold += load =>
        {
            foreach (var p in load)
            {
                expectedMoney += rig.Calculator.GetProductProfit(table.GetData(p.TableGroupID, p.CurrentStep)!.MoneyReward, 0);
                if (ReferenceEquals(p, tracked))
                {
                    soldStep = p.CurrentStep;
                }
            }
        };

        bool damaged = false, steppedUp = false, shipped = false;
        // Gives up after 2400 frames (40 s). After the sale it keeps stepping until the tracked
        // node is switched off, because payment comes before the product is retrieved.
        for (int frame = 0; frame < 60 * 40 && (soldStep < 0 || tracked!.Node.ActiveSelf); frame++)
        {
            rig.Frames(1);
            if (tracked == null && line.OnTheLine.Count > 0)
            {
                tracked = (Product)line.OnTheLine[0];
                Assert.Equal(0, tracked.CurrentStep);
                Assert.Equal(table.GetData(0, 0)!.HP, tracked.HP);
            }

            if (tracked == null || soldStep >= 0)
            {
                continue;
            }

            damaged |= tracked.CurrentStep == 0 && tracked.HP < table.GetData(0, 0)!.HP;
            steppedUp |= tracked.CurrentStep > 0;
            shipped |= !tracked.IsOnLine();
            // Leaving the belt is final: once shipped is set, a later return to the belt fails
            // here.
            Assert.False(shipped && tracked.IsOnLine());
        }

        Assert.True(damaged && steppedUp && shipped);
        Assert.True(soldStep > 0);
        Assert.False(tracked!.Node.ActiveSelf);
        Assert.DoesNotContain(tracked, line.OnTheLine);
        Assert.Equal(expectedMoney, rig.Money, 6);
        Assert.True(rig.Player.GetProductOrder(0, 0) >= soldStep);
    }

    [Fact]
    public void Two_runs_of_two_minutes_earn_the_same_money()
    {
        var first = Running();
        first.Run(120f);
        var second = Running();
        second.Run(120f);
        Assert.True(first.Money > 0d);
        Assert.True(first.Host.StepUps > 0);
        // Compared without tolerance, so any random or clock-driven step in the simulation would
        // show up as a difference.
        Assert.Equal(first.Money, second.Money);
        Assert.Equal(first.Host.StepUps, second.Host.StepUps);
    }

    [Fact]
    public void A_tired_machine_stops_hammering_and_products_still_ship()
    {
        var rig = Running();
        var machine = rig.Lines[0].GetMachine(0)!;
        rig.Run(60f);
        Assert.Equal(Machine.AnimState.Tired, machine.CurrentState);
        Assert.Equal([machine], rig.Lines[0].TiredMachines);
        // Counted after the machine has tired, so the next 20 s must add shipments but not a
        // single step-up.
        int steps = rig.Host.StepUps;
        int shipments = rig.Host.Shipments;
        rig.Run(20f);
        Assert.Equal(steps, rig.Host.StepUps);
        Assert.True(rig.Host.Shipments > shipments);

        rig.Host.HealMachine(machine);
        rig.Run(10f);
        Assert.True(rig.Host.StepUps > steps);
    }
}
