using Hammerworks.Commands.Production;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// What a box card shows: art, price and whether it is affordable, boxes held, and the ad box's cool-down. The
/// catalogue's, the recruit window's and the shop's cards are filled from this one computation.
/// </summary>
public readonly record struct MachineBuyCardValues(string ImageName, int Inventory, CostType CostType, double Cost,
    float RemainTime, bool Enough)
{
    /// <summary>False when the box's row, the level-box table (or, for a level box, its current row) or, for the ad box, the configuration is missing.</summary>
    public static bool TryCompute(GameModeMain controller, GachaType type, out MachineBuyCardValues values)
    {
        values = default;
        var user = controller.GetUserInfo();
        var tables = controller.GetTable();
        var costs = controller.GetCostCalculator();
        var store = (tables?.GetTable(TableIndex.StoreBox) as StoreBoxTable)?.GetData((int)type);
        if (user == null || costs == null || store == null || tables!.GetTable(TableIndex.LevelGachaBox) is not LevelGachaBoxTable levels)
        {
            return false;
        }

        // The level row is that of the level the box is sold at now, not the next one.
        var level = levels.GetData(user.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel));
        double cost = double.MaxValue;
        int inventory = 0;
        float remain = 0f;
        bool enough = false;
        string image;
        switch (type)
        {
            case GachaType.LevelGacha:
                if (level == null)
                {
                    return false;
                }

                cost = level.Cost;
                image = level.ImageName;
                inventory = user.GetIntData(IntUserInfoIndex.LevelGachaInven);
                enough = cost <= user.GetIntData(IntUserInfoIndex.Diamond);
                break;
            case GachaType.StoreADMachine:
                if (tables.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config)
                {
                    return false;
                }

                image = store.ImageName;
                remain = RemainingCooldown(user, ConfigValue.Int(config, ConfigTypeID.STORE_EVENT_BOX_REACTIVATE_DURATION));
                break;
            case GachaType.General:
                image = store.ImageName;
                cost = costs.GetGachaGeneral(tables.GetTable(TableIndex.BoxGeneral) as BoxGeneralTable,
                    user.GetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount));
                inventory = user.GetIntData(IntUserInfoIndex.NormalBoxInven);
                enough = cost <= user.GetDoubleData(DoubleUserInfoIndex.Money);
                break;
            default:
                image = string.Empty;
                break;
        }

        values = new MachineBuyCardValues(image, inventory, (CostType)store.CostType, cost, remain, enough);
        return true;
    }

    /// <summary>
    /// Seconds until the ad box can be taken again. Never taken: the stored 0 lies far in the past. A stored
    /// time ahead of the clock waits longer than the cool-down, as the comparison is made.
    /// </summary>
    public static float RemainingCooldown(UserInfo user, int duration)
    {
        float elapsed = (float)TimeSpan.FromTicks(user.NowTicks() - user.GetLongData(LongUserInfoIndex.LastShowADMachineGachaTime)).TotalSeconds;
        return elapsed <= duration ? duration - elapsed : 0f;
    }

    public void Fill(IMachineBuyCard card, int from) =>
        card.SetData(ImageName, Inventory, CostType, Cost, from, RemainTime, Enough);
}
