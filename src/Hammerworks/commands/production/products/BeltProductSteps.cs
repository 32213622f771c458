using System.Numerics;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Tweening;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>The step-up of a normal product whose hit points ran out, shared by every path that breaks one.</summary>
public static class BeltProductSteps
{
    /// <summary>Orders with no hit points are passed over, at most this many in a row.</summary>
    public const int MaxSkippedOrders = 4;

    public static readonly Vector3 StepPunch = new(0.2f, 0.2f, 0f);
    public const float StepPunchTime = 0.2f;

    /// <summary>
    /// The row of the product's next order and the hit points it starts with. Damage beyond the remaining hit
    /// points is lost; null past the group's last order.
    /// </summary>
    public static ProductTableData? NextOrderRow(ProductTable table, ProductBase product, out double hp)
    {
        hp = product.HP;
        for (int i = 1; ; i++)
        {
            var row = ProductRows.Find(table, product.TableGroupID, product.CurrentStep + i);
            if (row == null)
            {
                return null;
            }

            hp += row.HP;
            if (hp > 0d || i > MaxSkippedOrders)
            {
                return row;
            }
        }
    }

    /// <summary>
    /// Records the order for the selected world factory when it is reached there for the first time.
    /// Returns whether it was a first reach, and whether an older world factory had reached it before.
    /// </summary>
    public static bool RecordFirstReach(UserInfo player, ProductTableData row, out bool reachedElsewhere)
    {
        int world = player.GetSelectedWorldFactory();
        reachedElsewhere = false;
        if (player.GetProductOrder(world, row.ProductGroupID) >= row.GroupOrder)
        {
            return false;
        }

        reachedElsewhere = player.IsOpenProductOrderByAllFactory(row.ProductGroupID, row.GroupOrder);
        player.SetProductOrder(world, row.ProductGroupID, row.GroupOrder);
        return true;
    }

    /// <summary>
    /// The step-up of a challenge product, which has a single step: its hit points start over, so the blows after
    /// the one that emptied them do not each run the step-up again.
    /// </summary>
    public static bool RestartChallenge(ProductChallenge product) =>
        product.SetStep(null, Hammerworks.Commands.Production.Products.CreateChallengeProductMsg.ChallengeProductHP, 0);

    /// <summary>The visible step change: a punch of the scale, then the new order's look and hit points.</summary>
    public static bool Apply(ProductBase product, ProductTableData row, double hp, Hammerworks.Engine.Rendering.Sprite? sprite)
    {
        product.DoPunch(StepPunch, StepPunchTime, Ease.InOutBack);
        return product.SetStep(product.TableGroupID, sprite, hp, row.GroupOrder);
    }
}
