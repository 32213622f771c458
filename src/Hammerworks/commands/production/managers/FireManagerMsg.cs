using System.Globalization;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>
/// Dismisses a manager that works on no line: it leaves the player's staff, part of its price comes back in
/// diamonds and the manager list is redrawn. Refused, and nothing changed, for a manager at work or unknown.
/// </summary>
public readonly record struct FireManagerMsg(long Guid) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (controller == null || user == null || user.GetFactoryIndexByMangerGUID(Guid) >= 0
            || WindowCommandContext.Table<ConfigCommonTable>(controller, TableIndex.ConfigCommon) is not { } config
            || !user.RemoveManager(Guid))
        {
            return false;
        }

        controller.SendMsgToGameMode(new AddMoneyDiaMsg(ConfigValue.Int(config, ConfigTypeID.MANAGER_SELL_DIAMOND_RETURN)));
        controller.Execute(new RefreshManagerWin());
        if (WindowCommandContext.Mode(controller) is { } mode)
        {
            ProductionAnalytics.Log(mode, "log_mgr_dismiss", AnalyticsParameter.Of("idx", Guid.ToString(CultureInfo.InvariantCulture)));
        }

        return true;
    }
}
