using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Production;

/// <summary>
/// Whole-number settings from the common configuration, read as the integer part of their value. A value beyond
/// the int range saturates instead of wrapping (a huge price must not turn negative and become free); NaN reads 0.
/// </summary>
public static class ConfigValue
{
    public static int Int(ConfigCommonTable config, ConfigTypeID id)
    {
        double value = config.GetData(id);
        if (double.IsNaN(value))
        {
            return 0;
        }

        return value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
    }
}
