using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>
/// Pays a cleared floor: its coins in dungeon coins, then the floor's special reward when it is diamonds or dungeon
/// coins (other kinds pay nothing). Saved at once, so a crash after the result cannot lose it.
/// </summary>
public readonly record struct AddCoinDungeonReward(DungeonTableData? WinReward, int RewardCoin) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null || WinReward == null)
        {
            return false;
        }

        user.AddIntData(IntUserInfoIndex.Type1DungeonCoin, RewardCoin);
        switch ((RewardType)(short)WinReward.SpecialRewardType)
        {
            case RewardType.Diamond:
                controller!.Execute(null, new AddMoneyDiaMsg(WinReward.SpecialRewardAmount), null);
                break;
            case RewardType.DungeonCoin:
                user.AddIntData(IntUserInfoIndex.Type1DungeonCoin, WinReward.SpecialRewardAmount);
                break;
        }

        return true;
    }
}
