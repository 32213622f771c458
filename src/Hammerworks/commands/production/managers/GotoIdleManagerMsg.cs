/*
 * Reads the line's default manager position at the moment of the call and passes it to the manager
 * as its walking target. The manager is not checked to belong to this line, so the sender must
 * pair them correctly.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>The manager walks back to its resting point on the line.</summary>
public readonly record struct GotoIdleManagerMsg(Manager ManagerInLine) : IMessageAction<ProductionLine>
{
    public bool Execute(IMessagePort<ProductionLine>? sender, ProductionLine controller)
    {
        if (controller == null || ManagerInLine == null)
        {
            return false;
        }

        ManagerInLine.GotoIdle(controller.GetManagerDefaultPosition());
        return true;
    }
}
