using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Hud;

/// <summary>
/// Hands the money earned since the last collection to <paramref name="Receiver"/> (none: it is dropped) and starts
/// the sum again: the money HUD's earnings interval.
/// </summary>
public readonly record struct CollectEarningMoneyMsg(Action<double>? Receiver) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        double earned = user.GetDoubleData(DoubleUserInfoIndex.EarningMoney);
        user.SetDoubleData(DoubleUserInfoIndex.EarningMoney, 0d);
        Receiver?.Invoke(earned);
        return true;
    }
}
