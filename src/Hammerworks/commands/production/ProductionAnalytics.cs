using Hammerworks.Core.Services;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production;

/// <summary>Sends an analytics event with the shared parameter block first and the event's own values after it.</summary>
public static class ProductionAnalytics
{
    /// <summary>Nothing is sent without the services hub (a headless run or a test has none).</summary>
    public static void Log(GameModeMain controller, string key, params AnalyticsParameter[] extra)
    {
        var plugins = controller.GetOwner()?.Plugins;
        var user = controller.GetUserInfo();
        if (plugins == null || user == null)
        {
            return;
        }

        var parameters = AnalyticsParameterBlock.Create(user);
        parameters.AddRange(extra);
        plugins.LogEvent(key, parameters);
    }

    /// <summary>The shared block without the number of machines owned, then the event's own values.</summary>
    public static void LogWithoutMachines(GameModeMain controller, string key, params AnalyticsParameter[] extra)
    {
        var plugins = controller.GetOwner()?.Plugins;
        var user = controller.GetUserInfo();
        if (plugins == null || user == null)
        {
            return;
        }

        var parameters = AnalyticsParameterBlock.Create(user);
        parameters.RemoveAll(p => p.Name == AnalyticsParameterBlock.MachinesOwned);
        parameters.AddRange(extra);
        plugins.LogEvent(key, parameters);
    }
}
