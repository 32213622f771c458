using Hammerworks.Data.Formulas;
using Hammerworks.Data.Tables;

namespace Hammerworks.Screens.Rewards;

/// <summary>
/// A money day of the calendar pays a tenth of a drone's money at the newest world factory's level, not the table's
/// amount, so the reward keeps pace with the factory.
/// </summary>
public static class DailyRewardMoney
{
    // The single-precision tenth the balance was tuned with.
    public const double Tenth = 0.10000000149011612;

    public static double Amount(GameStatCalculator calculator, ConfigCommonTable config)
    {
        float curve = calculator.GetFactoryFactor((float)config.GetData(ConfigTypeID.DRONE_MONEY_EXPONENTIAL_MOD_1),
            (float)config.GetData(ConfigTypeID.DRONE_MONEY_EXPONENTIAL_MOD_2), -1);
        float rebirth = calculator.GetRebirthFactor((float)config.GetData(ConfigTypeID.DRONE_MONEY_REBIRTH_FACTOR));
        float amount = (rebirth + 1f) * (MathF.Pow((float)config.GetData(ConfigTypeID.DRONE_MONEY_EXPONENTIAL_BASE), curve)
            * (float)config.GetData(ConfigTypeID.DRONE_MONEY_BASE));
        return amount * Tenth;
    }
}
