/*
 * Confirms the firing of one manager and shows the diamonds paid back for it. Refresh fills the
 * header from managerStat and the refund from the common config table. OnClickFire checks the
 * player's factories again at the click, sends the fire command with the manager's GUID and then
 * closes; cancel and the close button only close.
 */
using System.Globalization;
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Managers;

/// <summary>
/// Asks before letting a manager go, for the configured diamond refund. A manager still working on a line of any
/// world factory cannot be let go: the confirm does nothing until it is taken off.
/// </summary>
public sealed class ManagerFireWin : ManagerStatPopup, IManagerFireWindow
{
    public const string TitleTextID = "Manager_Fire_Win_Title";

    internal AmountLabel diaCostTxt = null!;

    public AmountLabel Refund => diaCostTxt;

    /// <summary>
    /// Header and refund are filled independently: without a manager the header is skipped but the
    /// refund is still written. A manager whose table rows are missing ends the refresh before the
    /// refund.
    /// </summary>
    public override void Refresh()
    {
        var mode = WindowCommandContext.Mode(owner);
        if (owner == null || mode?.GetResourceAllocator() == null)
            return;
        var user = WindowCommandContext.Player(owner);
        if (managerStat != null)
        {
            if (user == null || !ManagerRows.TryGet(WindowCommandContext.Tables(owner), managerStat, out var row, out var grade))
                return;
            header.Show(user, managerStat, row, grade.GradeIconName, user.GetFactoryIndexByMangerGUID(managerStat.GUID), false);
        }

        if (WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon) is { } config)
        {
            diaCostTxt.SetIcon(KitIcons.Diamond);
            // The invariant culture keeps the grouping the same on every device: 1500 is written
            // as 1,500.
            diaCostTxt.Set(ConfigValue.Int(config, ConfigTypeID.MANAGER_SELL_DIAMOND_RETURN).ToString("N0", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Looks through the player's factories by GUID; an index of 0 or more means the manager is on
    /// a line there.
    /// </summary>
    public bool isWorkingManager(long guid)
    {
        var user = WindowCommandContext.Player(owner);
        return user != null && user.GetFactoryIndexByMangerGUID(guid) >= 0;
    }

    public void OnClickFire()
    {
        // A manager at work stays, and so does the window.
        if (managerStat == null || owner == null || isWorkingManager(managerStat.GUID))
            return;
        // Only the GUID is sent; the command is executed before the window is asked to close.
        owner.Execute(new FireManagerMsg(managerStat.GUID));
        OnClickClose();
    }

    public void OnClickNo() => OnClickClose();

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ManagerFireWin>(engine, info);
        // The popup keeps the large width but gives up one footer height and one gap from its
        // height. The with expression changes a copy, so the theme's own size stays as it is.
        var frame = WindowFrame.Popup(win, TitleTextID, true, UiTheme.PopupLarge with { Y = UiTheme.PopupLarge.Y - UiTheme.FooterHeight - UiTheme.SpaceXL });
        frame.CloseButton!.Clicked += win.OnClickClose;
        Kit.Label(frame.Body.Node, "Notice", "Manager_Fire_Win_Notice", UiTheme.Heading, lines: 2);
        win.header = ManagerHeader.Build(frame.Body.Node);
        var refund = Kit.Row(frame.Body.Node, "Refund", UiTheme.SpaceM, 0f, UiSlot.Height(UiTheme.Heading.LineHeight));
        Kit.Label(refund.Node, "Caption", "Manager_Fire_Refund", UiTheme.Heading.Right, UiSlot.Center(new System.Numerics.Vector2(UiTheme.ButtonMedium.X, UiTheme.Heading.LineHeight)));
        win.diaCostTxt = Kit.Amount(refund.Node, "Amount", UiTheme.Number, UiSlot.Center(new System.Numerics.Vector2(UiTheme.ButtonSmall.X, UiTheme.Heading.LineHeight)));
        // The order given here sets the indexes below: 0 is cancel, 1 is fire.
        var buttons = frame.AddFooter((ButtonRole.Secondary, "Common_Cancel"), (ButtonRole.Danger, "Common_Fire"));
        buttons[0].Clicked += win.OnClickNo;
        buttons[1].Clicked += win.OnClickFire;
        return win.Node;
    }
}
