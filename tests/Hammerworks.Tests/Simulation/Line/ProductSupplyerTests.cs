/*
 * Drives the supplier of a line by hand with chosen frame lengths and checks when products appear
 * on that line. Setting a product configures the maker of one supplier type and makes it current;
 * each tick then adds to that maker's elapsed time until its interval is reached. Makers keep
 * their own count and scale, which the switching tests rely on.
 */
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Line;

namespace Hammerworks.Tests.Simulation.Line;

public class ProductSupplyerTests
{
    private static (FactoryLineRig Rig, ProductSupplyer Supplyer) Stopped()
    {
        var rig = LineFixture.Create();
        // With the component disabled, stepping the engine would not advance it, so elapsed time
        // equals the sum of the deltas a test passes in.
        var supplyer = rig.Lines[0].productSupplyer!;

        // The supplier ticks itself each frame; these tests tick it by hand.
        supplyer.Enabled = false;
        return (rig, supplyer);
    }

    [Fact]
    public void Half_second_frames_supply_on_the_fourth_and_the_eighth()
    {
        var (rig, supplyer) = Stopped();
        // An interval of 2 s is reached after four ticks of 0.5 s, and again four ticks later
        // because the count restarts.
        supplyer.SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 2f, 1, 10, true);
        var made = new List<int>();
        for (int frame = 1; frame <= 8; frame++)
        {
            int before = rig.Lines[0].OnTheLine.Count;
            supplyer.UpdateLogic(0.5f);
            if (rig.Lines[0].OnTheLine.Count > before)
            {
                made.Add(frame);
            }
        }

        Assert.Equal([4, 8], made);
    }

    [Fact]
    public void A_long_frame_supplies_once_and_counts_again_from_zero()
    {
        var (rig, supplyer) = Stopped();
        supplyer.SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 2f, 1, 10, true);
        supplyer.UpdateLogic(5f);
        Assert.Single(rig.Lines[0].OnTheLine);
        // Five seconds hold two whole intervals and one second over, yet one product is made and
        // the remainder is dropped, not carried on.
        Assert.Equal(0f, supplyer.CurrentMaker!.ElapsedTime);
    }

    [Fact]
    public void A_supply_of_three_with_one_free_place_makes_one_product()
    {
        var (rig, supplyer) = Stopped();
        supplyer.SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 1f, 1, 3, true);
        supplyer.UpdateLogic(1f);
        supplyer.UpdateLogic(1f);
        // Two of three places are taken by now. The supply size rises from one to three, but the
        // maximum of three leaves room for one more.
        supplyer.SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 1f, 3, 3, true);
        supplyer.UpdateLogic(1f);
        Assert.Equal(3, rig.Lines[0].OnTheLine.Count);
    }

    [Fact]
    public void A_maker_set_without_running_makes_nothing_until_run()
    {
        var (rig, supplyer) = Stopped();
        supplyer.SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 0.5f, 1, 10, false);
        // A full second is twice the interval, so the empty line comes from the maker not running,
        // not from too little time.
        supplyer.UpdateLogic(1f);
        Assert.Empty(rig.Lines[0].OnTheLine);
        Assert.Equal(ProductSupplyer.SupplyerType.Normal, supplyer.CurrentType);
        supplyer.Run();
        supplyer.UpdateLogic(1f);
        Assert.Single(rig.Lines[0].OnTheLine);
    }

    [Fact]
    public void Switching_back_resumes_the_kept_count_while_setting_a_product_restarts_it()
    {
        var (_, supplyer) = Stopped();
        supplyer.SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 10f, 1, 10, true);
        supplyer.UpdateLogic(3f);
        Assert.True(supplyer.ChangeSupplyer(ProductSupplyer.SupplyerType.CoinDungeon));
        // This second goes to the dungeon maker, so the normal maker still stands at 3 s after the
        // switch back.
        supplyer.UpdateLogic(1f);
        Assert.True(supplyer.ChangeSupplyer(ProductSupplyer.SupplyerType.Normal));
        Assert.Equal(3f, supplyer.CurrentMaker!.ElapsedTime);
        supplyer.SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 10f, 1, 10, true);
        Assert.Equal(0f, supplyer.CurrentMaker!.ElapsedTime);
    }

    [Fact]
    public void The_dungeon_scale_is_kept_by_its_maker_while_another_maker_runs()
    {
        var (_, supplyer) = Stopped();
        supplyer.SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 10f, 1, 10, true);
        supplyer.SetProductScale(ProductSupplyer.SupplyerType.CoinDungeon, 1.5f);
        Assert.Equal(1.5f, supplyer.GetMaker(ProductSupplyer.SupplyerType.CoinDungeon)!.ScaleFactor);
        Assert.Equal(1f, supplyer.GetMaker(ProductSupplyer.SupplyerType.Normal)!.ScaleFactor);
    }

    [Fact]
    public void A_supplier_without_makers_answers_its_empty_values()
    {
        var rig = LineFixture.Create();
        var supplyer = rig.Lines[0].productSupplyer!;
        // A second supplier on the same node has had no product set, so it has no makers: the ID
        // falls back to -1, the maximum to 0, and switching is refused.
        var bare = supplyer.Node.AddComponent<ProductSupplyer>();
        Assert.Equal(-1, bare.GetProductID());
        Assert.Equal(0, bare.GetMaxSupplyNum());
        Assert.False(bare.ChangeSupplyer(ProductSupplyer.SupplyerType.Normal));
    }
}
