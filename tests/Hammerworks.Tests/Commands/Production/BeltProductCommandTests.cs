/*
 * Checks how products are made on a belt line, leave it, and move to their next order when their
 * hit points run out. The creation tests execute messages on a line from LineFixture and look at
 * OnTheLine, the product itself and the counters of the fixture's host. The order tests call
 * BeltProductSteps directly with a product and a table built by AtOrder, whose hit points are
 * known in advance. Last comes the challenge product, which refills instead of moving on.
 */
using Hammerworks.Commands.Production.Products;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;
using Hammerworks.Tests.Simulation.Line;

namespace Hammerworks.Tests.Commands.Production;

public class BeltProductCommandTests
{
    [Fact]
    public void A_line_at_its_maximum_refuses_a_product_until_one_leaves()
    {
        var rig = LineFixture.Create();
        // Two products fill this line, so the third is refused. Retrieving one frees a place, and
        // the same message then succeeds and brings the count back to 2.
        var line = rig.Quiet(max: 2);
        var first = line.Make();
        line.Make();
        var drop = line.GetProductDropPosition();
        Assert.False(new CreateProductMsg(0, drop).Execute(null, line));
        Assert.Equal(2, line.OnTheLine.Count);

        line.Execute(null, new RetrieveProductMsg(first), null);
        Assert.True(new CreateProductMsg(0, drop).Execute(null, line));
        Assert.Equal(2, line.OnTheLine.Count);
    }

    [Fact]
    public void A_new_product_drops_at_step_zero_with_its_rows_look_and_hit_points()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var product = line.Make(group: 2);
        // Row of group 2 at order 0: a new product starts at the first order of its group, and its
        // hit points and sprite are compared with this row.
        var row = ((ProductTable)rig.Tables.GetTable(TableIndex.Product)!).GetData(2, 0)!;
        Assert.Equal(row.HP, product.HP);
        Assert.Equal(0, product.CurrentStep);
        Assert.Equal(2, product.TableGroupID);
        Assert.Equal(row.SpriteName, product.mySpriteRenderer!.SpriteName);
        Assert.Equal(line.GetProductDropPosition().Position, product.Node.Position);
        // A negative Y velocity means that the product is already falling when it is made.
        Assert.True(product.myRigidbody!.Velocity.Y < 0f);
        Assert.Equal(1, rig.Host.HPTextsAttached);
    }

    [Fact]
    public void A_line_without_a_supplier_makes_nothing()
    {
        var rig = LineFixture.Create();
        var line = rig.Lines[0];
        line.productSupplyer = null;
        // -1 marks a line without a supplier, which differs from a supplier with a maximum of 0.
        Assert.Equal(-1, line.GetMaxSupplyerProductNum());
        Assert.False(new CreateProductMsg(0, null).Execute(null, line));
        // Both messages get a null drop position, so the missing supplier has to end them with
        // false before the position could matter.
        Assert.False(new CreateDungeonProductMsg(0, null, 1f).Execute(null, line));
        Assert.Empty(line.OnTheLine);
    }

    /// <summary>
    /// One group below the table and one past its end; both come back as a refusal and leave no
    /// half-made product on the line.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_missing_row_makes_nothing(int group)
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        Assert.False(new CreateProductMsg(group, line.GetProductDropPosition()).Execute(null, line));
        Assert.Empty(line.OnTheLine);
    }

    [Fact]
    public void Challenge_and_dungeon_products_come_from_their_rows()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var drop = line.GetProductDropPosition();
        Assert.True(new CreateChallengeProductMsg(0, drop).Execute(null, line));
        Assert.True(new CreateDungeonProductMsg(0, drop, 1.5f).Execute(null, line));
        // OnTheLine keeps the order of creation, so the challenge product is at 0 and the dungeon
        // product at 1.
        var challenge = Assert.IsType<ProductChallenge>(line.OnTheLine[0]);
        var dungeon = Assert.IsType<ProductDungeon>(line.OnTheLine[1]);
        // The challenge product takes its hit points from a constant of its message, while the
        // dungeon product takes them from row 0 of the dungeon table.
        Assert.Equal(CreateChallengeProductMsg.ChallengeProductHP, challenge.HP);
        var row = ((DungeonTable)rig.Tables.GetTable(TableIndex.Dungeon)!).GetData(0)!;
        Assert.Equal(row.ProductHp, dungeon.HP);
        Assert.Equal(1.5f, dungeon.Node.LocalScale.X);
        // Two products were made, yet one hit point text was attached.
        Assert.Equal(1, rig.Host.HPTextsAttached);
    }

    [Fact]
    public void A_retrieved_normal_product_counts_for_the_quests_and_leaves_the_line()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        var product = line.Make();
        Assert.True(line.Execute(null, new RetrieveProductMsg(product), null));
        // Retrieval has three effects checked here: the node is switched off, the product leaves
        // OnTheLine, and the host counts it for the quests.
        Assert.False(product.Node.ActiveSelf);
        Assert.Empty(line.OnTheLine);
        Assert.Equal(1, rig.Host.QuestProductsCounted);
        Assert.False(new RetrieveProductMsg(null).Execute(null, line));
    }

    /// <summary>A product of group 0 at an order with hit points left, and rows with chosen hit points.</summary>
    private static (Product Product, ProductTable Table) AtOrder(int order, double hp, params (int Order, double HP)[] rows)
    {
        // Orders 0 to 5 get 10, 20 and so on up to 60 hit points unless the caller chose others.
        // This table is not given to the rig; the tests pass it to NextOrderRow themselves.
        var table = new ProductTable();
        var data = new List<ProductTableData?>();
        for (int o = 0; o < 6; o++)
        {
            // For an order that the caller did not name, FirstOrDefault yields an empty tuple with
            // HP 0. The Any test below is what tells this from a chosen 0, as in the row (3, 0d).
            double rowHP = rows.FirstOrDefault(r => r.Order == o).HP;
            data.Add(new ProductTableData { ProductID = o, ProductGroupID = 0, GroupOrder = o, HP = rows.Any(r => r.Order == o) ? rowHP : 10d * (o + 1) });
        }

        table.SetDatas(data);
        var rig = LineFixture.Create();
        var product = rig.Quiet().Make();
        product.SetStep(0, null, hp, order);
        return (product, table);
    }

    /// <summary>
    /// In the first row 350 damage meets 100 hit points. The 250 left over are not carried on, so
    /// order 3 starts with its full 10 * (3 + 1) = 40.
    /// </summary>
    [Theory]
    [InlineData(2, 100d, 350d, 3, 40d)]
    [InlineData(0, 1d, 1d, 1, 20d)]
    public void Damage_beyond_the_hit_points_is_lost_at_the_next_order(int order, double hp, double damage, int expectedOrder, double expectedHP)
    {
        var (product, table) = AtOrder(order, hp);
        product.Damage(damage);
        var row = BeltProductSteps.NextOrderRow(table, product, out double next);
        Assert.Equal(expectedOrder, row!.GroupOrder);
        Assert.Equal(expectedHP, next);
    }

    [Fact]
    public void An_order_without_hit_points_is_passed_over()
    {
        // Order 3 is given 0 hit points, so the search from order 2 goes on to order 4, which has
        // the default 50.
        var (product, table) = AtOrder(2, 0d, (3, 0d));
        var row = BeltProductSteps.NextOrderRow(table, product, out double next);
        Assert.Equal(4, row!.GroupOrder);
        Assert.Equal(50d, next);
    }

    [Fact]
    public void The_last_order_has_no_next_one()
    {
        // 5 is the highest order that AtOrder builds, so there is no row to move to and the result
        // is null.
        var (product, table) = AtOrder(5, 0d);
        Assert.Null(BeltProductSteps.NextOrderRow(table, product, out _));
    }

    [Fact]
    public void A_first_reach_is_recorded_once_per_world_factory()
    {
        var rig = LineFixture.Create();
        var row = ((ProductTable)rig.Tables.GetTable(TableIndex.Product)!).GetData(0, 2)!;
        Assert.True(BeltProductSteps.RecordFirstReach(rig.Player, row, out bool elsewhere));
        Assert.False(elsewhere);
        // The row is order 2 of group 0, and that order is now stored for the player. This is why
        // the second call with the same row returns false.
        Assert.Equal(2, rig.Player.GetProductOrder(0, 0));
        Assert.False(BeltProductSteps.RecordFirstReach(rig.Player, row, out _));
    }

    [Fact]
    public void An_emptied_challenge_product_starts_over_instead_of_stepping_up_at_every_blow()
    {
        var rig = LineFixture.Create();
        var line = rig.Quiet();
        new CreateChallengeProductMsg(0, line.GetProductDropPosition()).Execute(null, line);
        var product = (ProductChallenge)line.OnTheLine[0];
        // With 3 hit points left, the blow of 5 empties the product. It returns to full hit
        // points, the 2 left over are lost, and neither its step nor the host's step-up count
        // moves.
        product.SetStep(null, 3d, 0);
        Assert.True(rig.Host.SendDamageToProduct(product, 5d));
        Assert.Equal(CreateChallengeProductMsg.ChallengeProductHP, product.HP);
        Assert.Equal(0, product.CurrentStep);
        Assert.Equal(0, rig.Host.StepUps);
        // A second blow comes off the refilled hit points in full, which shows that the product
        // does not refill at each hit.
        rig.Host.SendDamageToProduct(product, 5d);
        Assert.Equal(CreateChallengeProductMsg.ChallengeProductHP - 5d, product.HP);
    }
}
