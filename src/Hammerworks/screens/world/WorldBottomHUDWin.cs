using System.Numerics;
using Hammerworks.Commands.Progression;
using Hammerworks.Commands.Progression.Lab;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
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

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<WorldBottomHUDWin>(engine, info);

        // The window covers the screen (taps pass through where it draws nothing); its bar sits at the bottom edge.
        var bar = Kit.Box(win.Node, "Bar", UiSlot.Bottom(new Vector2(0f, UiTheme.HudBarHeight), UiTheme.SpaceS));
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(-UiTheme.SpaceS * 2f, UiTheme.HudBarHeight);
        var face = Kit.Surface(bar.Node, "Face", KitShapeKind.Flat, UiTheme.HudBar, UiSlot.Fill(), UiTheme.RadiusL);
        var row = Kit.Row(face.Node, "Buttons", UiTheme.SpaceL, 0f, UiSlot.Fill());
        var moneyBox = Kit.Button(row.Node, "MoneyBox", ButtonRole.Secondary, "World_Bottom_HUD_Money_Box", UiTheme.ButtonSmall);
        moneyBox.Clicked += win.OnClickMoneyBox;
        win.goldArrowImg = GuideArrow(moneyBox.Node);
        var lab = Kit.Button(row.Node, "Lab", ButtonRole.Secondary, "World_Bottom_HUD_Lab", UiTheme.ButtonSmall);
        lab.Clicked += win.OnClickLab;
        win.LabBtnTransform = lab.Node.GetComponent<RectTransform>();
        win.LabarrowImg = GuideArrow(lab.Node);
        Kit.Button(row.Node, "Factory", ButtonRole.Primary, "World_Bottom_HUD_Factory", UiTheme.ButtonSmall).Clicked += win.OnClickFactory;
        return win.Node;
    }

    // The guide finger over a button whose content is new, hidden until the content unlocks.
    private static Node GuideArrow(Node button)
    {
        var arrow = Kit.Icon(button, "GuideArrow", UiSprites.Finger, UiTheme.IconMedium, UiSlot.Top(new Vector2(UiTheme.IconMedium, UiTheme.IconMedium), -UiTheme.IconMedium));
        arrow.Node.SetActive(false);
        return arrow.Node;
    }
}
