using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>Opens or closes a line in the Main rule directly, without payment (nothing in the game sends it).</summary>
public readonly record struct FactoryOnOffControlMsg(int FactoryIndex, bool Open) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetCurrentRule() is not GameRuleMain rule)
        {
            return false;
        }

        var line = controller.GetLine(FactoryIndex);
        if (Open)
        {
            return rule.OpenFactory(line);
        }

        rule.CloseFactory(line);
        return true;
    }
}
