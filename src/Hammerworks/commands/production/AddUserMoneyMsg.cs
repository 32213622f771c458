using Hammerworks.Commands.Progression;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production;

/// <summary>
/// Adds money (a negative amount pays). Earnings only count what comes in; the balance takes any sign, so
/// every paying sender tests the balance first.
/// </summary>
public readonly record struct AddUserMoneyMsg(double AddMoney) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        if (AddMoney > 0d)
        {
            user.AddDoubleData(DoubleUserInfoIndex.EarningMoney, AddMoney);
            controller!.Execute(null, new AddAchievementCountMsg((int)AchievementTypeID.ACCUMED_MONEY_AMOUNT, AddMoney), null);
        }

        user.AddDoubleData(DoubleUserInfoIndex.Money, AddMoney);
        controller!.Execute(null, new RefreshReddotsMoneyMsg(), null);
        controller.GetWorldSpaceWindowManager()?.Execute(null, new RefreshProductionLineCostStatusMsg(), null);
        controller.GetWindowManager()?.Execute(null, new RefreshLineSlotOpenWinMsg(), null);
        return true;
    }
}
