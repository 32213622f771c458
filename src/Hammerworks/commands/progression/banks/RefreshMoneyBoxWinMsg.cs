using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Banks;

/// <summary>Redraws the gold and the spent-gold bonus of the money box.</summary>
public readonly record struct RefreshMoneyBoxWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowRefresh.Refresh<IGoldStatWindow>(controller, WindowID.MoneyBoxWin, static window => window.RefreshStat());
}
