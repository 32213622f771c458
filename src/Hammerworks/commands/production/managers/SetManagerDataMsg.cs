/*
 * Hands a line's scene manager the speeds worked out from its stat. Nothing is changed unless the
 * user, calculator, current rule, scene manager and stat are all present.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>Gives the scene manager of a line its repair and walking speeds from its stat.</summary>
public readonly record struct SetManagerDataMsg(int FactoryIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var calculator = controller?.GetStatCalculator();
        var manager = controller?.GetManager(FactoryIndex);
        if (user == null || calculator == null || controller!.GetCurrentRule() == null || manager == null)
        {
            return false;
        }

        // Two lookups: the selected world factory and the line give the manager's id, and the id
        // gives the stat. FactoryIndex therefore means a line here, not a world factory.
        var stat = user.GetManager(user.GetManagerByFactoryIndex(user.GetSelectedWorldFactory(), FactoryIndex));
        if (stat == null)
        {
            return false;
        }

        manager.SetData(calculator.GetManagerFixSpeed(stat.FixSpeed), calculator.GetManagerMoveSpeed(stat.MoveSpeed));
        return true;
    }
}
