using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.World;

/// <summary>The world map's bottom bar: the money box, the laboratory and the way back to the factory.</summary>
public sealed class WorldBottomHUDWin : WindowBase, IWorldBottomHUDWindow
{
    public const string LabLockedTitle = "Lab_Content_Locked_Title";
    public const string LabLockedDesc = "Lab_Content_Locked_Desc";

    public Node? goldArrowImg;
    public Node? LabarrowImg;
    public RectTransform? LabBtnTransform;

    public RectTransform? GetLabBtn() => LabBtnTransform;

    /// <summary>Each arrow points at its button while that content is unlocked and not yet visited.</summary>
    public void RefreshArrow()
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || user == null)
        {
            return;
        }

        Show(goldArrowImg, user.GetIntData(IntUserInfoIndex.ContentUnlockMoneyBoxStatus) == GlobalConstants.ContentUnlockStatusIng);
        Show(LabarrowImg, user.GetIntData(IntUserInfoIndex.ContentLabUnlockStatus) == GlobalConstants.ContentUnlockStatusIng);
    }

    public void OnClickMoneyBox() => owner?.Execute(new OpenWindowMsg(WindowID.MoneyBoxWin, true));

    /// <summary>The laboratory opens from the first sell-off on; before it a notice says so.</summary>
    public void OnClickLab()
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || user == null)
        {
            return;
        }

        if (user.GetIntData(IntUserInfoIndex.SellOffCount) <= 0)
        {
            owner.Execute(new OpenAlertWinMsg(LabLockedTitle, LabLockedDesc, null));
            return;
        }

        owner.Execute(new OpenLabWinMsg());
        RefreshArrow();
    }

    /// <summary>Straight back to the factory, without the loading screen.</summary>
    public void OnClickFactory()
    {
        if (WindowCommandContext.Mode(owner) is { } mode)
        {
            new ChangeGameRuleMsg(GameRuleID.OutGame, GameRuleID.Main, false, -1).Execute(null, mode);
        }
    }

    private static void Show(Node? node, bool shown)
    {
        if (node != null && node.ActiveSelf != shown)
        {
            node.SetActive(shown);
        }
    }
}
