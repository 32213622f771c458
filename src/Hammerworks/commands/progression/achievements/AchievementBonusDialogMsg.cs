using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Achievements;

/// <summary>
/// The achievement bonus dialog, held back one frame: it is granted from inside the offer dialog's ad button, which
/// closes that same dialog right after, so opening at once would be closed again unseen.
/// </summary>
public record struct AchievementBonusDialogMsg(OpenHelpWinMsg Dialog, bool Waited) : IMessageAction<WindowID, WindowManager>
{
    public readonly bool IsOverDelay() => Waited;

    public void AddElapsedTime(float time) => Waited = true;

    public readonly bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        Dialog.Execute(sender, controller);
}
