using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>
/// Prepares a coin-dungeon run from the reached floor's row: the rule's hammer power and product scale, and the
/// play time that starts the retry wait. Machine power is left as it is.
/// </summary>
public readonly record struct SetUpCoinDungeonInfoMsg(GameRuleCoinDungeon? RuleDungeon) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var tables = controller?.GetTable();
        if (user == null || tables == null || RuleDungeon == null || tables.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config)
        {
            return false;
        }

        var dungeon = (tables.GetTable(TableIndex.Dungeon) as DungeonTable)?.GetData(user.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel));
        var rebirth = NextOrLastRebirth(tables.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable, user.GetIntData(IntUserInfoIndex.SellOffCount));
        var level = (tables.GetTable(TableIndex.FactoryLevelUp) as FactoryLevelUpTable)?.GetData(user.GetSelectedWorldFactoryLevel());
        if (dungeon == null || rebirth == null || level == null)
        {
            return false;
        }

        RuleDungeon.Setdata(dungeon, 0f, level.HammerPower * rebirth.EarningMoneyPerPower, (float)config.GetData(ConfigTypeID.SPECIAL_DUNGEON_SCALE_FACTOR));
        user.SetLongData(LongUserInfoIndex.LastType1CoinDungeonPlayTime, user.NowTicks());
        return true;
    }

    /// <summary>
    /// The next world factory's row; with the last world factory already owned there is none, and its power comes
    /// from the last row instead so the floor still plays.
    /// </summary>
    public static FactoryRebirthTableData? NextOrLastRebirth(FactoryRebirthTable? table, int sellOffs)
    {
        if (table == null)
        {
            return null;
        }

        if (table.GetData(sellOffs + 1) is { } next)
        {
            return next;
        }

        var rows = table.Rows;
        for (int i = (rows?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (rows![i] is { } last && last.RebirthCount <= sellOffs)
            {
                return last;
            }
        }

        return null;
    }
}
