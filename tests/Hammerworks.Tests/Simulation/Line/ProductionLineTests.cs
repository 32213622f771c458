/*
 * Checks the bookkeeping of a production line: its products, machine slots, tired machines,
 * manager, belt and background. Most tests use a quiet line, which makes no products by itself,
 * and add them through the create command, so the counts are exact. A product stays in the line's
 * list after it is shipped and leaves the list when it is retrieved, which is why several tests
 * look at the belt, the waiting queue and the transporters separately. Tests that need loading or
 * belt movement step the engine between the calls.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Logistics;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Tests.Simulation.Line;

public class ProductionLineTests
{
    [Fact]
    public void A_product_queued_twice_is_listed_once_and_stays_in_play()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var product = line.Make();
        // The create command has already queued the product, so this is the second time for the
        // same object.
        line.AddQueue(product);
        Assert.Single(line.OnTheLine);
        Assert.True(product.Node.ActiveSelf);
        Assert.True(product.IsOnLine());
    }

    [Fact]
    public void Only_products_on_the_belt_are_the_lines_own()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var shipped = line.Make();
        var onBelt = line.Make();
        line.Ship(shipped);
        // Shipping takes the product out of on-line mode, and that alone ends ownership; no frame
        // has run yet.
        Assert.False(line.IsMyProduct(shipped));
        Assert.True(line.IsMyProduct(onBelt));
        Assert.False(line.IsMyProduct(null));

        // Half a second lets a transporter pick up the shipped product. From then on it counts as
        // transporting, and the supplied count covers just the one left on the belt.
        rig.Run(0.5f);
        Assert.Equal(1, line.getTransportingProductNum());
        Assert.False(line.IsMyProduct(shipped));
        Assert.True(line.IsMyProduct(onBelt));
        Assert.Equal(1, line.GetSuppliedProductCount());
    }

    [Fact]
    public void The_closest_product_wins_and_the_earlier_one_on_a_tie()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var first = line.Make();
        var second = line.Make();
        // Both were dropped at the same point, so they are moved apart. From the origin each is 10
        // away and the earlier one wins; from x = 8 the distances are 18 and 2.
        first.Node.Position = new Vector3(-10f, 0f, 0f);
        second.Node.Position = new Vector3(10f, 0f, 0f);
        Assert.Same(first, line.GetClosestProduct(Vector3.Zero));
        Assert.Same(second, line.GetClosestProduct(new Vector3(8f, 0f, 0f)));
        line.Reset();
        Assert.Null(line.GetClosestProduct(Vector3.Zero));
    }

    /// <summary>
    /// Two checks refuse a mount. The belt has a node at 5 but the line has no machine place there,
    /// while 6 and -1 have no node at all, so the logged reason differs.
    /// </summary>
    [Theory]
    [InlineData(5, true, "--err: index is invalid : productionLine")]
    [InlineData(6, false, "--err: slotPosition is null : productionLine")]
    [InlineData(-1, false, "--err: slotPosition is null : productionLine")]
    public void Mounting_outside_the_five_slots_is_refused_with_its_reason(int index, bool beltHasNode, string logLine)
    {
        var rig = LineFixture.Create();
        var line = rig.Lines[0];
        Assert.Equal(beltHasNode, line.productLine!.GetSlot(index) != null);
        var logged = new List<string>();
        // The log event is static and outlives the test, so the handler is removed in the finally
        // block even when an assertion fails; otherwise it would go on collecting messages from
        // later tests.
        Log.MessageLogged += Capture;
        try
        {
            var machine = rig.Resources.Get("Machine_0")!.GetComponent<Machine>();
            Assert.False(line.Mount(machine, index));
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }

        Assert.Contains(logLine, logged);
        // The refused machine must not have been stored in any slot.
        Assert.Equal(-1, line.GetMachineIndex(0));

        void Capture(LogLevel level, string message) => logged.Add(message);
    }

    [Fact]
    public void Mounting_replaces_the_slots_machine_and_unmounting_empties_it()
    {
        var rig = LineFixture.Create();
        var line = rig.Lines[0];
        var first = rig.MountMachine(0, 2, 0)!;
        var second = rig.MountMachine(0, 2, 1)!;
        Assert.False(first.Node.ActiveSelf);
        Assert.Same(second, line.GetMachine(2));
        // The number overload searches by machine number, the other by object; both return the
        // slot, here 2, or -1 when nothing matches.
        Assert.Equal(2, line.GetMachineIndex(1));
        Assert.Equal(2, line.GetMachineIndex(second));
        Assert.Equal(-1, line.GetMachineIndex(first));
        line.Unmount(2);
        Assert.Null(line.GetMachine(2));
    }

    [Fact]
    public void Any_untired_report_sends_the_placed_manager_home()
    {
        var rig = LineFixture.Create();
        var line = rig.Lines[0];
        var managerNode = new Node("Manager", rig.Engine);
        var manager = managerNode.AddComponent<RecordingManager>();
        Assert.True(line.PlacementManager(manager));
        Assert.Equal(ProductionLine.ManagerLocalPosition, managerNode.LocalPosition);

        var machine = rig.MountMachine(0, 0, 0)!;
        // This machine was never reported tired, yet the line still passes a null machine to the
        // manager. A count of exactly one also shows that placing the manager and mounting the
        // machine did not recall it.
        line.RemoveTiredMachine(machine);
        Assert.Equal(1, manager.Recalled);
        Assert.Empty(line.TiredMachines);
    }

    [Fact]
    public void Tired_machines_are_listed_once_oldest_first()
    {
        var rig = LineFixture.Create();
        var line = rig.Lines[0];
        var a = rig.MountMachine(0, 0, 0)!;
        var b = rig.MountMachine(0, 1, 1)!;
        line.AddTiredMachine(b);
        line.AddTiredMachine(a);
        // The repeat of b neither adds an entry nor moves it behind a, and null is ignored, so b
        // stays the first to be served.
        line.AddTiredMachine(b);
        line.AddTiredMachine(null);
        Assert.Equal([b, a], line.TiredMachines);
        Assert.Same(b, line.GetTiredMachine());
    }

    [Fact]
    public void A_closed_line_keeps_its_shipped_products_waiting()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        // Closed before shipping: the transporters then stay hidden for the whole second and the
        // product remains in the queue.
        line.SetOnFactory(false);
        line.Ship(line.Make());
        rig.Run(1f);
        Assert.Single(line.WaitingToLoad);
        Assert.All(line.productTransporter, t => Assert.Equal(TransporterState.HideWaiting, t.CurrentState));
    }

    [Fact]
    public void Reset_retrieves_the_cargo_through_the_transporters_and_empties_the_line()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        rig.MountMachine(0, 0, 0);
        var loaded = new[] { line.Make(), line.Make() };
        foreach (var p in loaded)
        {
            line.Ship(p);
        }

        var onBelt = line.Make();
        // Time for both shipped products to be loaded, so that the reset finds cargo in a
        // transporter as well as a product on the belt.
        rig.Run(0.5f);
        Assert.Equal(2, line.getTransportingProductNum());

        line.Reset();
        Assert.Empty(line.OnTheLine);
        Assert.Empty(line.WaitingToLoad);
        // Two, not three: the cargo retrieved through the transporter is counted, the product
        // still on the belt is not.
        Assert.Equal(2, rig.Host.QuestProductsCounted);
        Assert.False(onBelt.Node.ActiveSelf);
        Assert.Null(line.GetMachine(0));
        Assert.False(line.IsOpen);
        Assert.Equal(0, line.GetMaxSupplyerProductNum());
    }

    [Fact]
    public void Clean_status_empties_the_products_but_keeps_the_machines_and_reopens()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var machine = rig.MountMachine(0, 0, 0);
        line.Make();
        line.SetOnFactory(false);
        // Unlike a reset, this keeps the mounted machine and leaves the line open, even though it
        // was closed just before.
        line.CleanStatus();
        Assert.Empty(line.OnTheLine);
        Assert.Same(machine, line.GetMachine(0));
        Assert.True(line.IsOpen);
    }

    [Fact]
    public void An_empty_load_pays_nothing()
    {
        var rig = LineFixture.Create();
        Assert.Equal(0d, rig.Lines[0].GetProfit(new List<ProductBase>()));
    }

    [Fact]
    public void A_stopped_belt_carries_nothing_until_it_plays_again()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var product = line.Make();
        rig.Run(1f);
        line.StopBeltLine();
        // A short pause lets the product settle before its position is read; the comparison below
        // then rounds to whole units, so tiny drifts do not fail it.
        rig.Run(0.2f);
        float x = product.Node.Position.X;
        rig.Run(1f);
        Assert.Equal(x, product.Node.Position.X, 0);
        line.PlayBeltLine();
        rig.Run(1f);
        Assert.True(product.Node.Position.X > x + 10f);
    }

    [Fact]
    public void The_background_follows_the_sell_off_count_and_the_dungeon()
    {
        var rig = LineFixture.Create();
        var line = rig.Lines[0];
        Assert.Equal("BG0", line.BGNode!.Name);
        line.SetBG(3);
        Assert.Equal("BG3", line.BGNode!.Name);
        line.SetDungeonBG(1);
        Assert.Equal("DungeonBG1", line.BGNode!.Name);
        // Each change must remove the previous background node; leftovers would pile up as further
        // children with BG in their names.
        Assert.Single(line.Node.Children, c => c.Name.Contains("BG", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stands in for a real manager and counts the calls that carry no machine, which is how the
    /// line sends a manager home.
    /// </summary>
    private sealed class RecordingManager : Hammerworks.Core.Pooling.PooledGameObject, ILineManager
    {
        public int Recalled { get; private set; }

        public void UpdateLogic(float deltaTime)
        {
        }

        public void SetTiredMachine(Machine? machine, Node? attackPosition)
        {
            if (machine == null)
            {
                Recalled++;
            }
        }
    }
}
