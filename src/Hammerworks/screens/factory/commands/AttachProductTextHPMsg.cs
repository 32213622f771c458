/*
 * Passes the product and font size to the hit-point container window, which does the work.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory.Commands;

/// <summary>A product put on a line gets its floating hit-point number.</summary>
public readonly record struct AttachProductTextHPMsg(ProductBase? TargetProduct, int FontSize) : IMessageAction<WorldSpaceWindowManager>
{
    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, WorldSpaceWindowManager controller)
    {
        // The pattern also fails on null, so a missing controller, a missing window and a window
        // of another type all return false.
        if (controller?.Get(WorldSpaceWindowID.ProductHPContainerWin, 0) is not ProductHPContainerWin container)
        {
            return false;
        }

        container.Add(TargetProduct, FontSize);
        return true;
    }
}
