using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Redraws the slots of one line's screen (a window or a list asks through the game mode).</summary>
public readonly record struct RefreshProductionLineSlotsToGameModeMsg(int LineIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var screen = controller == null ? null : LineScreens.Get(controller, LineIndex);
        if (screen == null)
        {
            return false;
        }

        screen.RefreshSlots();
        return true;
    }
}
