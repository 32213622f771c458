using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>
/// Would refill the store-package banner carousel. No window object is ever loaded for it (it has no template),
/// so the refresh finds nothing to fill and reports so.
/// </summary>
public readonly record struct RefreshLobbyBannerWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) => false;
}
