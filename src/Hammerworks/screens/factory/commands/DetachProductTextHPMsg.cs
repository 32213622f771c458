using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory.Commands;

/// <summary>A product left its line: its hit-point number goes back to the pool.</summary>
public readonly record struct DetachProductTextHPMsg(ProductBase? targetProduct) : IMessageAction<WorldSpaceWindowManager>
{
    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, WorldSpaceWindowManager controller)
    {
        if (controller?.Get(WorldSpaceWindowID.ProductHPContainerWin, 0) is not ProductHPContainerWin container)
        {
            return false;
        }

        container.Remove(targetProduct);
        return true;
    }
}
