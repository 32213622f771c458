using Hammerworks.Commands.Production;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Banks;

/// <summary>
/// How full the piggy banks are and what they pay. Both fill with the levels raised in the selected world factory
/// (its factory level, every supply machine and every slot), counted from the level mark of the bank's last
/// payout; the sum grows with the filling from its start to its maximum, a hundredth of the span per percent.
/// </summary>
public static class PiggyBankSums
{
    /// <summary>The factory level, the supply-machine levels and the slot levels of the selected world factory.</summary>
    public static int TotalLevel(UserInfo user)
    {
        int world = user.GetSelectedWorldFactory();
        int total = user.GetSelectedWorldFactoryLevel();
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            total += Math.Max(0, user.GetSupplierSlotLevel(world, line));
            for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
            {
                total += Math.Max(0, user.GetSlotLevel(line, slot));
            }
        }

        return total;
    }

    /// <summary>
    /// The filling: the levels since the mark over the levels a full bank takes (a zero step counts as one). It
    /// may pass 1, and lies below 0 in a new world factory whose levels have not reached the old mark.
    /// </summary>
    public static float Filling(int totalLevel, int mark, float levelUpAmount) =>
        (totalLevel - mark) / (levelUpAmount == 0f ? 1f : levelUpAmount);

    /// <summary>The whole percent of a filling, toward zero (held within the integer range).</summary>
    public static int Percent(float filling) => ShopGoodsGrant.Whole(filling * 100f);

    public static float Filling(UserInfo user, ConfigCommonTable config, PiggyBankType type, int totalLevel) => type == PiggyBankType.Diamond
        ? Filling(totalLevel, user.GetIntData(IntUserInfoIndex.PiggyBankDiaReceiveTotalLevel), (float)config.GetData(ConfigTypeID.DIAMOND_PIGGY_BANK_LEVEL_UP_AMOUNT))
        : Filling(totalLevel, user.GetIntData(IntUserInfoIndex.PiggyBankMoneyReceiveTotalLevel), (float)config.GetData(ConfigTypeID.MONEY_PIGGY_BANK_LEVEL_UP_AMOUNT));

    /// <summary>The money bank's sum at a filling, from its start up to its maximum.</summary>
    public static double MoneySum(double start, double max, float filling)
    {
        double sum = (max - start) / 100d * Percent(filling) + Math.Truncate(start);
        return Math.Clamp(sum, start, Math.Max(start, max));
    }

    /// <summary>The diamond bank's sum at a filling, in whole diamonds from its start up to its maximum.</summary>
    public static int DiamondSum(double start, double max, float filling)
    {
        int s = Whole(start);
        int m = Whole(max);
        int step = Whole(max - start) / 100;
        long sum = s + ((long)step * Percent(filling));
        return (int)Math.Clamp(sum, s, Math.Max(s, m));
    }

    public static double MoneySum(ConfigCommonTable config, float filling) =>
        MoneySum(config.GetData(ConfigTypeID.MONEY_PIGGY_BANK_START_MONEY), config.GetData(ConfigTypeID.MONEY_PIGGY_BANK_MAX_MONEY), filling);

    public static int DiamondSum(ConfigCommonTable config, float filling) =>
        DiamondSum(config.GetData(ConfigTypeID.DIAMOND_PIGGY_BANK_START_DIAMOND), config.GetData(ConfigTypeID.DIAMOND_PIGGY_BANK_MAX_DIAMOND), filling);

    /// <summary>The diamonds the money bank costs.</summary>
    public static int MoneyBankCost(ConfigCommonTable config) => ConfigValue.Int(config, ConfigTypeID.MONEY_PIGGY_BANK_DIAMOND_COST);

    /// <summary>A bank can be emptied from half full.</summary>
    public static bool CanReceive(float filling) => filling >= 0.5f;

    private static int Whole(double value) => ShopGoodsGrant.Whole(value);
}
