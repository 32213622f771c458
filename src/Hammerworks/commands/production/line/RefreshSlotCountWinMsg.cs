/*
 * Reads the slot's state afresh through SlotControlPopup, so it must run after the new level is
 * stored to show it.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Fills the open slot popup again after an upgrade, keeping its toggle.</summary>
public readonly record struct RefreshSlotCountWinMsg(int WorldFactoryIndex, int LineIndex, int SlotIndex, int ToggleIndex) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.GetUserInfo() == null)
        {
            return false;
        }

        // SlotControlPopup looks the window up again; this earlier test adds the log entry when it
        // is missing.
        if (controller.Get(WindowID.SlotControlWin) is not ISlotControlWindow)
        {
            Log.Info("no slot win");
            return false;
        }

        return SlotControlPopup.Open(controller, WorldFactoryIndex, LineIndex, SlotIndex, ToggleIndex);
    }
}
