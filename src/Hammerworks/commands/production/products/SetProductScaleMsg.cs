/*
 * Walks the line indexes 0 to 3 and passes each line found the same scale factor for the given
 * supplier type, leaving the line to apply it.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Products;

/// <summary>The scale of the products one kind of maker makes, on every line.</summary>
public readonly record struct SetProductScaleMsg(float ScaleFactor, ProductSupplyer.SupplyerType TargetType) : IMessageAction<GameModeMain>
{
    public const int LineCount = 4;

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null)
        {
            return false;
        }

        for (int i = 0; i < LineCount; i++)
        {
            // A null line is skipped, and the command still returns true.
            controller.GetLine(i)?.SetProductScale(TargetType, ScaleFactor);
        }

        return true;
    }
}
