using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression;

/// <summary>
/// Opens a window over the others. The first visit of the takeover, money-box and achievement windows finishes
/// their content unlock and explains them. The second flag is carried for its senders and not read.
/// </summary>
public readonly record struct OpenWindowMsg(WindowID openWindowID, bool ifOpenWillClose) : IMessageAction<WindowID, WindowManager>
{
    private static readonly string[] ChallengePages =
        ["Content_Unlock_Challenge_Message_1", "Content_Unlock_Challenge_Message_2", "Content_Unlock_Challenge_Message_3"];

    private static readonly string[] MoneyBoxPages = ["Content_Unlock_Safe_Message_1", "Content_Unlock_Safe_Message_2"];

    private static readonly string[] AchievementPages = ["Content_Unlock_Achievement_Message_1", "Content_Unlock_Achievement_Message_2"];

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller == null)
        {
            return false;
        }

        controller.Open(openWindowID, true);
        var user = WindowCommandContext.Player(controller);
        if (user == null)
        {
            return false;
        }

        switch (openWindowID)
        {
            case WindowID.MnAWin:
                // The takeover is never announced beforehand, so its pages come at the first visit from locked.
                if (user.GetIntData(IntUserInfoIndex.ContentUnlockChallengeStatus) == GlobalConstants.ContentUnlockStatusNone)
                {
                    user.SetIntData(IntUserInfoIndex.ContentUnlockChallengeStatus, GlobalConstants.ContentUnlockStatusFinish);
                    controller.Execute(new OpenGameDescripterWinMsg(ChallengePages, null));
                }

                break;
            case WindowID.MoneyBoxWin:
                FinishUnlock(controller, user, IntUserInfoIndex.ContentUnlockMoneyBoxStatus, MoneyBoxPages);
                break;
            case WindowID.AchievementWin:
                FinishUnlock(controller, user, IntUserInfoIndex.ContentUnlockAchievementStatus, AchievementPages);
                break;
        }

        return true;
    }

    /// <summary>An unlocked, not yet visited feature: finished, its guide arrows cleared, then its pages.</summary>
    private static void FinishUnlock(WindowManager controller, UserInfo user, IntUserInfoIndex status, string[] pages)
    {
        if (user.GetIntData(status) != GlobalConstants.ContentUnlockStatusIng)
        {
            return;
        }

        user.SetIntData(status, GlobalConstants.ContentUnlockStatusFinish);
        controller.Execute(new RefreshContentsUILockStatusMsg(user.GetWorldHighestFactoryLevel()));
        controller.Execute(new OpenGameDescripterWinMsg(pages, null));
    }
}
