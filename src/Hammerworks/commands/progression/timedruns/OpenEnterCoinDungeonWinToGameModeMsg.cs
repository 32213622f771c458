/*
 * Looks up the floor's row, the retry settings and the entry window, and gives up before changing
 * anything if one is missing. It then settles the fail counter, prices the retry from it, and
 * fills the window before opening it.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>
/// Opens a floor's entry window: a wait that has run out clears the fail counter; after failures the retry costs
/// the diamond base for each failure past the first.
/// </summary>
public readonly record struct OpenEnterCoinDungeonWinToGameModeMsg(int TableID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var tables = controller?.GetTable();
        var row = (tables?.GetTable(TableIndex.Dungeon) as DungeonTable)?.GetData(TableID);
        if (user == null || row == null || tables!.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config
            || ModeWindows.Get<IEnterCoinDungeonWindow>(controller, WindowID.EnterCoinDungeonWin) is not { } window)
        {
            return false;
        }

        long last = user.GetLongData(LongUserInfoIndex.LastType1CoinDungeonPlayTime);
        float wait = (float)config.GetData(ConfigTypeID.DUNGEON_RETRY_WAIT_TIME);
        // Ticks are turned into seconds as a double, so fractions count: with a wait of 60, 59.9
        // seconds keep the failures and exactly 60 clear them. The counter must be cleared before
        // it is read below.
        if ((user.NowTicks() - last) / (double)TimeSpan.TicksPerSecond >= wait)
        {
            user.SetIntData(IntUserInfoIndex.Type1CoinDungeonFailCount, 0);
        }

        int fails = user.GetIntData(IntUserInfoIndex.Type1CoinDungeonFailCount);
        // With a base of 10, one failure costs 0 and three cost 20.
        int cost = (int)config.GetData(ConfigTypeID.DUNGEON_RETRY_DIAMOND_COST_BASE) * (fails - 1);
        window.SetData(row, cost, last, wait, fails);
        controller!.GetWindowManager()!.Open(WindowID.EnterCoinDungeonWin, true);
        return true;
    }
}
