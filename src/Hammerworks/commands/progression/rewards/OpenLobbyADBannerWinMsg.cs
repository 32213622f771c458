/*
 * Hands the lobby ad banner to WindowOpening.OpenIfPresent and returns its result, with no check
 * of player or mode beforehand.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>Opens the lobby ad banner.</summary>
public readonly record struct OpenLobbyADBannerWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowOpening.OpenIfPresent(controller, WindowID.LobbyADBannerWin);
}
