/*
 * Places single products near the end of a quiet line, or below it, and lets the engine carry them
 * into the shipper, the wall or the safety line. A normal product is taken off the belt to be
 * loaded, whereas challenge and dungeon products pass on to the wall and are retrieved unsold. The
 * safety line retrieves any of these kinds that fall, but neither it nor the wall may touch a
 * product that has already been shipped.
 */
using System.Numerics;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;
using Hammerworks.Tests.Simulation.Line;

namespace Hammerworks.Tests.Simulation.Logistics;

public class ShipperTests
{
    /// <summary>
    /// Skips the create command so that any template can start at any position. The template must
    /// carry a component of type T, or the cast fails. Queueing at the end makes the line list the
    /// product.
    /// </summary>
    private static T Drop<T>(FactoryLineRig rig, string template, Vector3 at)
        where T : ProductBase
    {
        var product = (T)rig.Resources.Get(template)!;
        product.Node.SetParent(rig.Root, false);
        product.TurnOn();
        product.SetStep(5d, 0);
        product.Node.Position = at;
        rig.Lines[0].AddQueue(product);
        return product;
    }

    /// <summary>
    /// Starts 30 to the left of the shipper and 30 above it, so the product lands on the belt and
    /// is carried to the right into it.
    /// </summary>
    private static Vector3 BeforeShipper(ProductionLine line) => line.productShipper!.Node.Position + new Vector3(-30f, 30f, 0f);

    [Fact]
    public void A_normal_product_reaching_the_shipper_is_taken_off_the_belt_once()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var product = Drop<Product>(rig, "Product", BeforeShipper(line));
        rig.Run(1.5f);
        Assert.False(product.IsOnLine());
        Assert.Contains(product, line.OnTheLine);
        Assert.Equal(1, rig.Host.HPTextsDetached);
        // Whether a transporter has already picked it up depends on timing, so both outcomes pass:
        // a new parent, or a place in the waiting queue.
        Assert.True(product.Node.Parent != rig.Root || line.WaitingToLoad.Contains(product));
    }

    [Theory]
    [InlineData("ChallengeProduct_0")]
    [InlineData("DungeonProduct")]
    public void Products_that_are_never_sold_end_at_the_wall(string template)
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var product = Drop<ProductBase>(rig, template, BeforeShipper(line));
        rig.Run(2f);
        Assert.Empty(line.OnTheLine);
        Assert.Empty(line.WaitingToLoad);
        Assert.False(product.Node.ActiveSelf);
        // Being retrieved at the wall must not count towards quests, unlike cargo that a
        // transporter brings home.
        Assert.Equal(0, rig.Host.QuestProductsCounted);
    }

    [Theory]
    [InlineData("Product")]
    [InlineData("ChallengeProduct_0")]
    [InlineData("DungeonProduct")]
    public void Every_kind_falling_off_the_belt_is_retrieved_by_the_safety_line(string template)
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var product = Drop<ProductBase>(rig, template, line.Node.Position + new Vector3(0f, -100f, 0f));
        rig.Run(0.5f);
        Assert.Empty(line.OnTheLine);
        Assert.False(product.Node.ActiveSelf);
    }

    [Fact]
    public void A_shipped_product_touching_the_wall_or_the_safety_line_is_left_alone()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        // A closed line keeps its transporters away, so the shipped product stays where the wall
        // and the safety line can reach it.
        line.SetOnFactory(false);
        var product = Drop<Product>(rig, "Product", BeforeShipper(line));
        line.Ship(product);
        // The wall's trigger is called directly with the product's collider; the safety line is
        // then tested by moving the product onto it and stepping.
        line.productShipper!.wallCollider!.OnTriggerEnter2D(product.myColliders[0]!);
        product.Node.Position = line.Node.Position + new Vector3(0f, LineLayout.SafetyLineY, 0f);
        rig.Run(0.3f);
        Assert.Contains(product, line.OnTheLine);
        Assert.True(product.Node.ActiveSelf);
    }
}
