using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Currency;

/// <summary>
/// Adds money (a negative amount pays). Earnings only count what comes in; the balance takes any sign, so
/// every paying sender tests the balance first. A lump payment (offline earnings, a quest, a shop pack) is not
/// <paramref name="Earned"/>: it leaves the earnings the money HUD reads as a rate per second alone, or one
/// welcome-back payment would read as the lines' income for the next half minute.
/// </summary>
public readonly record struct AddUserMoneyMsg(double AddMoney, bool Earned = true) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        // Every sale pays through here, so the follow-up commands run in place rather than boxed through their
        // controllers (the controllers would only run them at once).
        if (AddMoney > 0d)
        {
            if (Earned)
            {
                user.AddDoubleData(DoubleUserInfoIndex.EarningMoney, AddMoney);
            }

            new AddAchievementCountMsg((int)AchievementTypeID.ACCUMED_MONEY_AMOUNT, AddMoney).Execute(null, controller!);
        }

        user.AddDoubleData(DoubleUserInfoIndex.Money, AddMoney);
        new RefreshReddotsMoneyMsg().Execute(null, controller!);
        var worldWindows = controller!.GetWorldSpaceWindowManager();
        if (worldWindows != null)
        {
            new RefreshProductionLineCostStatusMsg().Execute(null, worldWindows);
        }

        var windows = controller.GetWindowManager();
        if (windows != null)
        {
            new RefreshLineSlotOpenWinMsg().Execute(null, windows);
            new RefreshMoneyFollowingWinsMsg().Execute(null, windows);
        }

        return true;
    }
}
