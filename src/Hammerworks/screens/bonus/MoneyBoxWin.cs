namespace Hammerworks.Screens.Bonus;

/// <summary>The world map's money box: the bonus of the gold spent so far and the gold owned; it leads to the spending window.</summary>
public sealed partial class MoneyBoxWin : GoldStatWindow
{
    /// <summary>The spending window takes its place (closing that one later redraws this); without gold it stays under the notice.</summary>
    public override void OnClickUseGold()
    {
        base.OnClickUseGold();
        if (Owner != null && Owner.IsOpen(Hammerworks.Core.Ui.WindowID.UseGoldWin))
        {
            OnClickClose();
        }
    }

    protected override void ShowStat(int usedCredit, int gold) => ShowStatCore(usedCredit, gold);

    partial void ShowStatCore(int usedCredit, int gold);
}
