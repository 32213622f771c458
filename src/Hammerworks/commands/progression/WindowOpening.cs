using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression;

/// <summary>Opening a window that its command needs: refused, and nothing changed, while the window is missing.</summary>
public static class WindowOpening
{
    public static bool OpenIfPresent(WindowManager? manager, WindowID id)
    {
        if (manager?.Get(id) == null)
        {
            return false;
        }

        manager.Open(id, true);
        return true;
    }
}
