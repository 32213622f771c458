using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>
/// A game paused or quit with a run's result up: the money the result holds is paid now and the state saved, so it
/// is not lost with the process; the result then holds nothing more to pay.
/// </summary>
public readonly record struct PayHeldRunRewardMsg(IHeldRunReward? Result) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (Result == null || user == null)
        {
            return false;
        }

        double money = Result.TakeHeldMoney();
        if (money == 0d || double.IsNaN(money))
        {
            return false;
        }

        controller!.Execute(null, new AddUserMoneyMsg(money, Earned: false), null);
        UserInfo.Save(user);
        return true;
    }
}
