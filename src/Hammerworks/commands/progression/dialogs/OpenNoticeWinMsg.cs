using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>At start-up, shows the published notice once per application version, never during a tutorial.</summary>
public readonly record struct OpenNoticeWinMsg : IMessageAction<WindowID, WindowManager>
{
    public const string ShowNoticeKey = "show_notice";

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var mode = WindowCommandContext.Mode(controller);
        var plugins = mode?.GetOwner()?.Plugins;
        var user = WindowCommandContext.Player(controller);
        if (mode == null || plugins == null || mode.IsTutorial() || mode.IsFreeTutorial() || user == null)
        {
            return false;
        }

        if (!(plugins.GetConfigIntData(ShowNoticeKey) > 0))
        {
            return true;
        }

        // The stored value is the version's digits run together, which cannot be ordered ("1.10.0" gives 1100, less
        // than the 1912 of "1.9.12"), so the notice shows for any version other than the one it last showed for.
        // A version text that does not read as digits and dots gives 0 and shows nothing.
        int version = plugins.GetCurrentVersion();
        if (version <= 0 || user.GetIntData(IntUserInfoIndex.ShowNoticeVersion) == version || controller.Get(WindowID.NoticeWin) == null)
        {
            return false;
        }

        user.SetIntData(IntUserInfoIndex.ShowNoticeVersion, version);
        controller.Execute(new OpenWindowMsg(WindowID.NoticeWin, false));
        return true;
    }
}
