using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Screens.Factory.Commands;

/// <summary>The count of products a line's supplier has on the belt; never shown below 0.</summary>
public readonly record struct RefreshStackedProductNumMsg(int FactoryIndex, int CurrentNum) : IMessageAction<WorldSpaceWindowManager>
{
    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, WorldSpaceWindowManager controller)
    {
        if (controller?.GetProductionLineWin(FactoryIndex) is not ProductionLineWin screen)
        {
            return false;
        }

        screen.RefreshStackedProductNum(Math.Max(0, CurrentNum));
        return true;
    }
}
