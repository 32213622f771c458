/*
 * Adds to the shared gold window a refresh at initialisation, a red-dot update on closing and the
 * booster button's alert.
 */
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Screens.Bonus;

/// <summary>The headquarters' gold section: the money box's twin, beside a booster section that is not open yet.</summary>
public sealed partial class HeadQuarterWin : GoldStatWindow
{
    public override bool InitWindow(WindowManager owner, Hammerworks.Core.Commands.IMessageController<WindowID, WindowManager> messageController)
    {
        base.InitWindow(owner, messageController);
        // Comes after the base call because RefreshStat does nothing while the owner is null.
        RefreshStat();
        return true;
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        // Closing also asks the game mode to refresh the Gold red dot, since gold may have been
        // spent meanwhile.
        owner?.SendMsgToGameMode(new RefreshReddotsMsg(ReddotNotificationID.Gold));
    }

    public void OnClickBoosterDetailWin() => owner?.Execute(new OpenAlertWinMsg("Content_Locked_Title", "Content_Locked_Message", null));

    protected override void ShowStat(int usedCredit, int gold) => ShowStatCore(usedCredit, gold);

    partial void ShowStatCore(int usedCredit, int gold);
}
