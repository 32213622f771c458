using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression;

/// <summary>A window of the game mode's window manager as the contract a game-mode command drives, or null.</summary>
public static class ModeWindows
{
    public static T? Get<T>(GameModeMain? mode, WindowID id)
        where T : class => mode?.GetWindowManager()?.Get(id) as T;
}
