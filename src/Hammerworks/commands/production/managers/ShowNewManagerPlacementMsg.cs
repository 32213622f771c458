/*
 * Finds the world-space window of a line and starts its effect, returning false when that window
 * is missing or is not a production line screen.
 */
using Hammerworks.Commands.Production.Line;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>Plays a line screen's new-manager effect; a heap object, as its sender keeps it.</summary>
public sealed class ShowNewManagerPlacementMsg : IMessageAction<WorldSpaceWindowManager>
{
    /// <summary>
    /// Can be written after construction, so a kept message can be pointed at another line and sent
    /// again.
    /// </summary>
    public int FactoryIndex;

    public ShowNewManagerPlacementMsg(int factoryIndex) => FactoryIndex = factoryIndex;

    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, WorldSpaceWindowManager controller)
    {
        if (controller?.GetProductionLineWin(FactoryIndex) is not IProductionLineScreen screen)
        {
            return false;
        }

        screen.ShowNewManagerEffect();
        return true;
    }
}
