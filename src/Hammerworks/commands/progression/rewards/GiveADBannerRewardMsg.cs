using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>
/// Pays an ad banner's reward, money or diamonds, and shows it. Any other kind, or an amount that is not a positive
/// number, pays nothing.
/// </summary>
public readonly record struct GiveADBannerRewardMsg(RewardType RewardType, double Amount) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetUserInfo() == null || !double.IsFinite(Amount) || Amount <= 0d)
        {
            return false;
        }

        switch (RewardType)
        {
            case RewardType.Money:
                controller.Execute(null, new AddUserMoneyMsg(Amount, Earned: false), null);
                break;
            case RewardType.Diamond:
                controller.Execute(null, new AddMoneyDiaMsg((int)Math.Min(Amount, int.MaxValue)), null);
                break;
            default:
                return false;
        }

        var windows = controller.GetWindowManager();
        if (windows?.Get(WindowID.ShowADRewardMoneyWin) is IShowADRewardMoneyWindow display)
        {
            display.SetData(RewardType, Amount);
            windows.Open(WindowID.ShowADRewardMoneyWin, true);
        }

        return true;
    }
}
