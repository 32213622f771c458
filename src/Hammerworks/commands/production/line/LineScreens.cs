using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Finds the screen of a line through the game mode's world-space window manager.</summary>
public static class LineScreens
{
    public static IProductionLineScreen? Get(GameModeMain controller, int line) =>
        controller.GetWorldSpaceWindowManager()?.GetProductionLineWin(line) as IProductionLineScreen;
}
