/*
 * Reads the player's spent and owned gold and hands both numbers to the derived window, which
 * draws them through ShowStat. Opening refreshes the numbers first, and RefreshStat can be called
 * again whenever they change. The spend button checks the gold afresh before choosing which window
 * to open.
 */
using Hammerworks.Commands.Progression;
using Hammerworks.Commands.Progression.Banks;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// What the money box and the headquarters share: the price bonus of the gold spent, the gold owned, and the way
/// to the spending window (or the no-gold notice).
/// </summary>
public abstract class GoldStatWindow : WindowBase, IGoldStatWindow
{
    public const string ProfitTextID = "World_HQ_Gold_Section_Profit_Number";
    public const string TitleTextID = "Gold_Used_Win_Title";
    public const string NoGoldTextID = "Gold_Used_Win_No_Gold";

    public int UsedCreditShown { get; private set; }

    public int GoldShown { get; private set; }

    /// <summary>
    /// Without an owner or a player it returns early, leaving the last numbers in place and
    /// ShowStat uncalled.
    /// </summary>
    public void RefreshStat()
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || user == null)
        {
            return;
        }

        UsedCreditShown = user.GetIntData(IntUserInfoIndex.UsedCreditNum);
        GoldShown = user.GetIntData(IntUserInfoIndex.Gold);
        ShowStat(UsedCreditShown, GoldShown);
    }

    public override Task Open()
    {
        RefreshStat();
        return base.Open();
    }

    public virtual void OnClickUseGold()
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || user == null)
        {
            return;
        }

        // Reads the player's gold rather than GoldShown, which may be older than the last change.
        // Gold of 0 brings the alert, while 1 is enough to open the spending window.
        if (user.GetIntData(IntUserInfoIndex.Gold) <= 0)
        {
            owner.Execute(new OpenAlertWinMsg(TitleTextID, NoGoldTextID, null));
        }
        else
        {
            owner.Execute(new OpenWindowMsg(WindowID.UseGoldWin, true));
        }
    }

    public virtual void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    protected abstract void ShowStat(int usedCredit, int gold);
}
