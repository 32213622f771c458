using Hammerworks.Commands.Production.Line;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>Redraws a line screen's manager button: the manager's icon, or the empty-manager icon.</summary>
public readonly record struct RefreshIngameManagerIconMsg(int FactoryIndex) : IMessageAction<WorldSpaceWindowManager>
{
    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, WorldSpaceWindowManager controller)
    {
        if (controller?.GetProductionLineWin(FactoryIndex) is not IProductionLineScreen screen)
        {
            return false;
        }

        screen.RefreshManagerButton();
        return true;
    }
}
