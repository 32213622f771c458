using System.Globalization;

namespace Hammerworks.Core.Services;

/// <summary>The six text parameters that open nearly every analytics event, read from the player state when sent.</summary>
public static class AnalyticsParameterBlock
{
    public const string SellOffCount = "fac_relv";
    public const string WorldFactory = "fac_lv";
    public const string WorldFactoryLevel = "fac_current_lv";
    public const string OpenLines = "pl_slot";
    public const string MachinesOwned = "gadget_have";
    public const string InstallDate = "in_date";

    /// <summary>The block in its fixed order; the sender appends its own parameters to the list.</summary>
    public static List<AnalyticsParameter> Create(IServicesPlayerState state)
    {
        var list = new List<AnalyticsParameter>(10)
        {
            AnalyticsParameter.Of(SellOffCount, state.SellOffCount),
            AnalyticsParameter.Of(WorldFactory, state.SelectedWorldFactory),
            AnalyticsParameter.Of(WorldFactoryLevel, state.SelectedWorldFactoryLevel),
            AnalyticsParameter.Of(OpenLines, state.MaxOpenLine),
            AnalyticsParameter.Of(MachinesOwned, state.MachineCount),
            AnalyticsParameter.Of(InstallDate, FormatInstallTime(state.AppInstallTimeTicks)),
        };
        return list;
    }

    /// <summary>UTC ticks as "yyyy-MM-dd HH:mm:ss" with no time-zone conversion; out-of-range ticks are clamped.</summary>
    public static string FormatInstallTime(long ticks)
    {
        var clamped = Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(clamped, DateTimeKind.Utc).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }
}
