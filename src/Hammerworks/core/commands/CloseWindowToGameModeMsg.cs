using Hammerworks.Core.Ui;

namespace Hammerworks.Core.Commands;

/// <summary>Closes a window from the game-mode side, on the game mode's window manager (send it as <c>CloseWindowToGameModeMsg&lt;GameModeMain&gt;</c>).</summary>
public readonly record struct CloseWindowToGameModeMsg<TMode>(WindowID CloseWindowID) : IMessageAction<TMode>
    where TMode : IWindowGameMode
{
    public bool Execute(IMessagePort<TMode>? sender, TMode controller)
    {
        var manager = controller?.GetWindowManager();
        if (manager == null)
            return false;
        manager.Close(CloseWindowID);
        return true;
    }
}
