using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>
/// Prepares a takeover run from the next world factory's row: the rule's hammer power, the try time that starts
/// the takeover window's wait, and the mounted machines' power scaled by the row's earning factor.
/// </summary>
public readonly record struct SetUpChallengeInfoMsg(GameRuleChallenge? RuleChallenge) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var tables = controller?.GetTable();
        if (user == null || tables == null || RuleChallenge == null || tables.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable)
        {
            return false;
        }

        int sellOffs = user.GetIntData(IntUserInfoIndex.SellOffCount);
        var rebirth = (tables.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable)?.GetData(sellOffs + 1);
        var level = (tables.GetTable(TableIndex.FactoryLevelUp) as FactoryLevelUpTable)?.GetData(user.GetSelectedWorldFactoryLevel());
        if (rebirth == null || level == null)
        {
            return false;
        }

        RuleChallenge.Setdata(rebirth, level, 0f);
        user.SetLongData(LongUserInfoIndex.LastSellOffTryTime, user.NowTicks());
        controller!.ScaleMachinePower(rebirth.EarningMoneyPerPower);
        return true;
    }
}
