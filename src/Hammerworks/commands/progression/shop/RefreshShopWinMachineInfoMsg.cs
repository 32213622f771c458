/*
 * Passes a single RefreshMachineInfo call to the shop window through the shared WindowRefresh
 * helper and returns the helper's answer, which OpenGachaResultWinMsg ignores when it sends this
 * command.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>Asks the shop's machine-box cells to refresh (after every box).</summary>
public readonly record struct RefreshShopWinMachineInfoMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowRefresh.Refresh<IShopWindow>(controller, WindowID.ShopWin, static window => window.RefreshMachineInfo());
}
