/*
 * Passes a supplier's timing and stack count to the window of its production line, and returns
 * false when that line has no window of the expected kind.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Screens.Factory.Commands;

/// <summary>A line's supply gauge, every frame from its supplier.</summary>
public readonly record struct RefreshSupplyerInfoWinMsg(int FactoryIndex, float MaxTime, float RemainTime, int StackedItemCount) : IMessageAction<WorldSpaceWindowManager>
{
    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, WorldSpaceWindowManager controller)
    {
        if (controller?.GetProductionLineWin(FactoryIndex) is not Hammerworks.Commands.Production.Line.IProductionLineScreen screen)
        {
            return false;
        }

        // The screen takes the remaining time first, the reverse of this record's order; both are
        // floats, so a swap would still compile.
        screen.RefreshSupplyInfo(RemainTime, MaxTime, StackedItemCount);
        return true;
    }
}
