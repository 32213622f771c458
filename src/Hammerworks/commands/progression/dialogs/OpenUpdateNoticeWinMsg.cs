/*
 * Reaches the plugins through the mode's owner and stops with false unless they report a newer
 * version and the update window exists. Otherwise it passes the window the forced flag, then opens
 * it with a nested OpenWindowMsg.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>At start-up, tells the player a newer version is published; a forced update cannot be skipped.</summary>
public readonly record struct OpenUpdateNoticeWinMsg : IMessageAction<WindowID, WindowManager>
{
    public const string ForceUpdateKey = "force_update";

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var plugins = WindowCommandContext.Mode(controller)?.GetOwner()?.Plugins;
        if (plugins == null || !plugins.IsNewVersion() || controller.Get(WindowID.UpdateNoticeWin) is not IUpdateNoticeWindow window)
        {
            return false;
        }

        // Only a configured value above zero forces the update; 0 or a negative number leaves it
        // optional.
        window.SetData(plugins.GetConfigIntData(ForceUpdateKey) > 0);
        controller.Execute(new OpenWindowMsg(WindowID.UpdateNoticeWin, false));
        return true;
    }
}
