/*
 * Checks for a player and the summary window, fills the window with the run's result and then
 * opens it; it pays nothing itself.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Fills and opens the dungeon reward summary once the run's result window has closed.</summary>
public readonly record struct OpenCoinDungeonRewardResultWin(DungeonTableData? TableData, int CurrentCoin, bool IsWin) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (WindowCommandContext.Player(controller) == null || controller.Get(WindowID.CoinDungeonRewardResultWin) is not ICoinDungeonRewardResultWindow window)
        {
            return false;
        }

        // The data goes in before the window opens, so the summary does not appear with an earlier
        // run's values.
        window.SetData(TableData, CurrentCoin, IsWin);
        controller.Open(WindowID.CoinDungeonRewardResultWin, true);
        return true;
    }
}
