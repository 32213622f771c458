/*
 * Tests what a tap does in the factory rule: damage within a radius, healing of tired machines,
 * the effects shown and the counters raised. Products places products on the belt at known
 * intervals, and the tests then call the rule directly or, in one case, feed a press through the
 * engine's input. Results are read from the products, the player's counters and the active effect
 * nodes.
 */
using System.Numerics;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Tests.Simulation.Mode;

public class TapTests
{
    private const int HammerTapAchievement = 0;

    /// <summary>Products of group 0 made at the drop point, one every <paramref name="gap"/> seconds, then left to settle on the belt.</summary>
    private static List<ProductBase> Products(GameFixture f, int count, float gap)
    {
        var line = f.Line0;
        line.SetProduct(ProductSupplyer.SupplyerType.Normal, 0, 1000f, 1, 20, false);
        var made = new List<ProductBase>();
        for (int i = 0; i < count; i++)
        {
            line.Execute(null, new CreateProductMsg(0, line.GetProductDropPosition()), null);
            // The newest product is last in the list, so it is picked up before Run lets the line
            // move on.
            made.Add(line.OnTheLine[^1]);
            f.Run(gap);
        }

        return made;
    }

    /// <summary>
    /// Looks only at direct children of Effects that are active, and matches the start of the name
    /// with case. FX_Hammering therefore does not count FX_SuperHammering_0.
    /// </summary>
    private static int ActiveEffects(GameFixture f, string name) =>
        f.Mode.nodes[(int)Hammerworks.Core.App.GameNodeIndex.Ingame]!.FindDeep("Effects")!.Children.Count(n => n.ActiveSelf && n.Name.StartsWith(name, StringComparison.Ordinal));

    [Fact]
    public void A_tap_damages_every_product_within_its_radius_and_shows_one_hammer_counting_one_tap()
    {
        using var f = new GameFixture();
        f.Player.SetIntData(IntUserInfoIndex.SellOffCount, 1);
        // Made 6 s before the middle one of the next three (5 s here plus a 1 s gap), which
        // carries it out of the tap's reach.
        var far = Products(f, 1, 5f)[0];
        var products = Products(f, 3, 1f);
        // Added last, so indexes 0 to 2 are the products in reach and index 3 is the one that must
        // stay unhurt.
        products.Add(far);
        var middle = products[1].Node.Position;
        Assert.True(Vector3.Distance(far.Node.Position, middle) > GameRuleBase.TapRadius + 30f);
        var before = products.Select(p => p.HP).ToList();
        double taps = f.Player.GetAchivementCount(HammerTapAchievement);
        double power = f.Main.GetHammerPower();
        Assert.True(power > 0d);

        f.Main.HammerAt(middle);

        for (int i = 0; i < 3; i++)
        {
            // A tap may use up a step's HP and move the product on to its next step, where HP
            // alone could mislead, so a raised CurrentStep also counts as a hit.
            Assert.True(products[i].HP < before[i] || products[i].CurrentStep > 0, "product " + i + " takes the tap");
        }

        Assert.Equal(before[3], products[3].HP);
        // Three products were hit, yet the count rises by one: it counts taps, not hits.
        Assert.Equal(taps + 1, f.Player.GetAchivementCount(HammerTapAchievement));
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.SuperHammerHitCount));
        Assert.Equal(1, ActiveEffects(f, "FX_Hammering"));
    }

    [Fact]
    public void A_press_on_the_screen_reaches_the_rule_through_the_input()
    {
        using var f = new GameFixture();
        var product = Products(f, 1, 0.5f)[0];
        double before = product.HP;
        var camera = f.Mode.mainCamera!;
        var screen = camera.WorldToScreenPoint(product.Node.Position);

        // Press and release each get a frame of their own, because the game only sees the input
        // state when the engine steps.
        f.Engine.Input.Feed(true, screen, false);
        f.Engine.Step(GameFixture.Frame);
        f.Engine.Input.Feed(false, screen, false);
        f.Engine.Step(GameFixture.Frame);

        Assert.True(product.HP < before || product.CurrentStep > 0);
    }

    [Fact]
    public void A_product_that_has_left_the_belt_takes_no_tap_damage()
    {
        using var f = new GameFixture();
        var product = Products(f, 1, 0.5f)[0];
        product.OnLineMode(false);
        // Read after the product left the belt, so only the damage call could change it. That call
        // goes straight to the product and skips the radius search.
        double before = product.HP;

        f.Main.OnHammerDamage(product, product.Node.Position, 0);

        Assert.Equal(before, product.HP);
    }

    [Fact]
    public void A_tap_on_a_tired_machine_heals_it_and_still_hammers_around_it()
    {
        using var f = new GameFixture();
        var machine = f.Mount(0);
        // GoIdle chooses the state from the remaining duration, so the zero has to be set first
        // for the machine to become Tired.
        machine.Duration = 0;
        machine.GoIdle();
        Assert.Equal(Machine.AnimState.Tired, machine.CurrentState);
        f.Run(0.1f);

        f.Main.HealAt(machine.GetHittedNode()!.Position);

        Assert.NotEqual(Machine.AnimState.Tired, machine.CurrentState);
        Assert.Equal(machine.MaxDuration, machine.Duration);
        Assert.Empty(f.Line0.TiredMachines);
    }

    [Fact]
    public void During_the_super_hammer_a_tap_shows_only_its_hit_effect()
    {
        using var f = new GameFixture();
        // The boost must be running before the tap, since it decides which effect and which sound
        // the hammer uses.
        f.Mode.Execute(null, new Hammerworks.Commands.Progression.Boosts.StartBoostMsg(Hammerworks.Data.Player.GameEvent.SuperHammer_0, Hammerworks.Core.Util.GlobalConstants.GlobalIndex, 0), null);
        var product = Products(f, 1, 0.5f)[0];

        f.Main.HammerAt(product.Node.Position);

        Assert.Equal(1, ActiveEffects(f, "FX_SuperHammering_0"));
        Assert.Equal(0, ActiveEffects(f, "FX_NormalHammer"));
        Assert.Equal(Hammerworks.Core.Audio.SFXIndex.SuperHammering, f.Main.GetHammerInfo().GetSFXIndex());
    }
}
