/*
 * Hands the level, the toggle index and the resource allocator to the factory popup and then flips
 * its visibility, or returns false when the registered window is not of that kind.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.World;

/// <summary>Fills and toggles the factory level-up popup.</summary>
public readonly record struct OpenFactoryInfoWinMsg(int FactoryLevel, int ToggleIndex) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.FactoryInfoWin) is not IFactoryInfoWindow window)
        {
            return false;
        }

        // Filled before the toggle, so the popup already holds the new level if the toggle shows
        // it.
        window.SetData(FactoryLevel, ToggleIndex, controller.GetResAllocator());
        WindowToggle.Toggle(controller, WindowID.FactoryInfoWin);
        return true;
    }
}
