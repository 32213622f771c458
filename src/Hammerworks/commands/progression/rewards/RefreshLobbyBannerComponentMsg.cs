using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>
/// Would fill one banner of the store-package carousel. The carousel has no window object (no template loads
/// it), so there is no banner to fill and the refresh reports so.
/// </summary>
public readonly record struct RefreshLobbyBannerComponentMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) => false;
}
