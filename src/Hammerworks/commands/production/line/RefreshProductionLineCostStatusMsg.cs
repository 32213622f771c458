using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Line;

/// <summary>
/// Redraws the line-opening cost marks of the four line screens after the money changed. The screens are
/// looked up by line; a line without a screen is skipped.
/// </summary>
public readonly record struct RefreshProductionLineCostStatusMsg : IMessageAction<WorldSpaceWindowManager>
{
    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, WorldSpaceWindowManager controller)
    {
        if (controller == null)
        {
            return false;
        }

        for (int line = 0; line < WorldSpaceWindowManager.LineWindowCount; line++)
        {
            (controller.GetProductionLineWin(line) as IProductionLineScreen)?.RefreshCostStatus();
        }

        return true;
    }
}
