/*
 * Checks the player, the configuration and the line, clears the line, then sets the supply NewType
 * asks for. The two special supplies take their product number from the player's progress: the
 * sell-off count for the challenge, the dungeon table's row for the coin dungeon. Both share one
 * configured amount, and Run matters only to them.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production;

/// <summary>
/// Switches a line between its normal supply and the challenge or coin-dungeon product. The line is cleared
/// first; machines and manager stay.
/// </summary>
public readonly record struct ChangeProductSupplyModeMsg(int FactoryIndex, ProductSupplyer.SupplyerType NewType, bool Run) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var tables = controller?.GetTable();
        // The supplier slot is looked up in the selected world, and a level of 0 or less refuses
        // the switch whichever supply is asked for.
        if (user == null || tables?.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config
            || user.GetSupplierSlotLevel(user.GetSelectedWorldFactory(), FactoryIndex) <= 0)
        {
            return false;
        }

        int sellOffs = user.GetIntData(IntUserInfoIndex.SellOffCount);
        var line = controller!.GetLine(FactoryIndex);
        // The sell-off count needs a rebirth row even for a return to Normal; this check runs
        // before the clearing, so a refusal here leaves the line untouched.
        if ((tables.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable)?.GetData(sellOffs) == null || line == null)
        {
            return false;
        }

        line.CleanStatus();
        int maxAmount = (int)config.GetData(ConfigTypeID.CHALLENGE_PRODUCT_MAX_SUPPLY_AMOUNT);
        switch (NewType)
        {
            case ProductSupplyer.SupplyerType.Normal:
                line.ChangeSupplyerMode(ProductSupplyer.SupplyerType.Normal);
                break;
            case ProductSupplyer.SupplyerType.Challenge:
                // The challenge product of a world factory is the group numbered by its sell-off count.
                line.SetProduct(ProductSupplyer.SupplyerType.Challenge, sellOffs,
                    (float)config.GetData(ConfigTypeID.CHALLENGE_PRODUCT_SUPPLY_SPEED), 1, maxAmount, Run);
                break;
            case ProductSupplyer.SupplyerType.CoinDungeon:
                // The saved level only finds the row; the product number and supply speed are then
                // read from that row.
                var dungeon = (tables.GetTable(TableIndex.Dungeon) as DungeonTable)?.GetData(user.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel));
                if (dungeon == null)
                {
                    return false;
                }

                line.SetProduct(ProductSupplyer.SupplyerType.CoinDungeon, dungeon.DungeonLevel, dungeon.SupplySpeed, 1, maxAmount, Run);
                break;
        }

        return true;
    }
}
