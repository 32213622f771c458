using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production;

/// <summary>A second tap on a button that opened a popup closes it.</summary>
public static class WindowToggle
{
    public static void Toggle(WindowManager windows, WindowID id)
    {
        if (windows.IsOpen(id))
        {
            windows.Close(id);
        }
        else
        {
            windows.Open(id, true);
        }
    }
}
