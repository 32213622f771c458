/*
 * Adds the amount, sign included, to the MachineMaterial counter that MachineTuning checks and
 * MachineLevelUpgradeMsg spends; it returns false only when there is no player state to change.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Adds tuning material; only the developer panel sends it.</summary>
public readonly record struct AddTuningMaterialMsg(int MaterialNum) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        user.AddIntData(IntUserInfoIndex.MachineMaterial, MaterialNum);
        return true;
    }
}
