/*
 * Spawns a special product over a line picked by a weighted scan, once the user's sell-off count
 * and factory level reach the configured minimums. The product starts at the Money step with a hit
 * count from the config and an amount built from the factory and rebirth factors.
 * GoNextStepSpecialProductMsg later pays each stage and sets up the next one. All refusals come
 * before the object is turned on, so a refused call leaves nothing in the scene.
 */
using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Physics;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>
/// Places a special product over one of the open lines (leaning to the ones with more open slots): it pays money,
/// then diamonds, then machine material, each after its number of hits. It is never listed on a belt.
/// </summary>
public readonly record struct CreateSpecialProductMsg(SpecialProductName ProductName) : IMessageAction<GameModeMain>
{
    public const int LineCount = 4;

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var calculator = controller?.Calculator;
        var resources = controller?.Resources;
        var tables = controller?.Tables;
        var player = controller?.Player;
        if (controller == null || calculator == null || resources == null || tables == null || player == null)
        {
            return false;
        }

        int world = player.GetSelectedWorldFactory();
        int chosen = 0;
        int bestSlot = -1;
        for (int i = 0; i < LineCount; i++)
        {
            if (!player.IsOpenFactory(world, i))
            {
                continue;
            }

            int slot = player.GetMaxSlotIndex(world, i);
            if (slot >= bestSlot)
            {
                if (Random.Shared.Next(0, 2) == 0)
                {
                    chosen = i;
                }

                // Raised even when the toss fails, so a later line with fewer open slots gets no
                // toss.
                bestSlot = slot;
            }
        }

        var line = controller.GetLine(chosen);
        if (line == null || tables.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config)
        {
            return false;
        }

        // Both minimums are inclusive: a configured count of 3 lets a user with exactly 3
        // sell-offs through.
        if (config.GetData(ConfigTypeID.SPECIAL_PRODUCT_FIRST_DISPLAY_REBIRTH_COUNT) > player.GetIntData(Data.Player.IntUserInfoIndex.SellOffCount)
            || config.GetData(ConfigTypeID.SPECIAL_PRODUCT_FIRST_DISPLAY_FACTORY_LEVEL) > player.GetSelectedWorldFactoryLevel())
        {
            return false;
        }

        var pooled = resources.Get(GlobalConstants.SpecialProduct0PrefabName);
        if (pooled == null)
        {
            return false;
        }

        var root = resources.GetRoot(GameNodeIndex.Objects);
        if (root != null)
        {
            pooled.Node.SetParent(root, false);
        }

        pooled.TurnOn();
        var drop = line.GetProductDropPosition();
        pooled.Node.Position = drop.Position;
        pooled.Node.Rotation = drop.Rotation;
        pooled.Node.LocalScale = drop.LossyScale;
        pooled.GetComponent<Rigidbody2D>()?.AddForce(BeltProductDrop.DropImpulse, ForceMode2D.Impulse);

        if (pooled.GetComponent<SpecialProduct>() is { } special)
        {
            // The hit count takes the place of hit points. The step matters for the payout, as
            // GetSpecialProductProfitMsg reads it back to choose the currency.
            special.SetStep(config.GetData(ConfigTypeID.SPECIAL_PRODUCT_REQUIRED_HIT_COUNT), (int)SpecialProductStep.Money);

            // Worked in single precision, as the money of every special product always has been.
            float factory = calculator.GetFactoryFactor(
                (float)config.GetData(ConfigTypeID.SPECIAL_PRODUCT_FACTORY_FACTOR_MOD_1),
                (float)config.GetData(ConfigTypeID.SPECIAL_PRODUCT_FACTORY_FACTOR_MOD_2),
                -1);
            float rebirth = calculator.GetRebirthFactor((float)config.GetData(ConfigTypeID.SPECIAL_PRODUCT_MONEY_EARNING_FACTOR));
            // With a factory factor of 2, a modifier of 10, a base of 5 and a rebirth factor of
            // 0.5, this is (2 * 10 + 5) * 1.5 = 37.5. The added 1 keeps the plain amount when the
            // rebirth factor is 0.
            float money = ((factory * (float)config.GetData(ConfigTypeID.SPECIAL_PRODUCT_MONEY_MOD_1)) + (float)config.GetData(ConfigTypeID.SPECIAL_PRODUCT_MONEY_BASE)) * (rebirth + 1f);
            special.SetData(money);
            line.AttachHPText(special, GlobalConstants.SpecialProductHPFontSize);
            special.SetMessageController(controller);
        }

        return true;
    }
}
