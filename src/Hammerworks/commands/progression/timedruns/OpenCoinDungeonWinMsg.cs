/*
 * Hands the floor list's window ID to the shared opening helper and returns the helper's answer as
 * its own.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Opens the coin-dungeon floor list.</summary>
public readonly record struct OpenCoinDungeonWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowOpening.OpenIfPresent(controller, WindowID.CoinDungeonWin);
}
