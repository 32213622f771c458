using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>Recolours the shop's prices against the player's currencies (after a purchase with diamonds).</summary>
public readonly record struct RefreshShopDiaCostsMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowCommandContext.Player(controller) != null && WindowRefresh.Refresh<IShopWindow>(controller, WindowID.ShopWin, static window => window.RefreshCost());
}
