/*
 * Shows one manager's card and figures in a popup and turns its buttons into messages. SetData
 * stores the manager, the target line and the factory it works in, fills the shared header, then
 * lets refreshPlacementState pick which of the place and remove buttons is visible. SetData has to
 * come before Open, which does nothing while no manager is stored. Placing and removing go to the
 * game mode as messages, while firing only opens the confirmation window; each of the three then
 * closes this popup.
 */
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
/// One manager's card and figures. An idle manager can be placed on the manager screen's line; a working one can be
/// taken off its own line (wherever that is); either can be let go through the fire popup.
/// </summary>
public sealed class ManagerDetailInfoWin : WindowBase, IManagerDetailWindow
{
    public const string TitleTextID = "Manager_Detail_Win_Title";

    internal ManagerHeader header = null!;
    internal KitButton placementBtn = null!;
    internal KitButton displacementBtn = null!;
    internal KitButton fireBtn = null!;
    private ManagerStat? currentStat;
    /// <summary>
    /// The line a placement will go to; -1 until SetData supplies one.
    /// </summary>
    private int selectedlineIndex = -1;
    /// <summary>
    /// The factory the caller named in SetData. OnClickDisplacement searches this factory for the
    /// manager's line and does not look the factory up again.
    /// </summary>
    private int workingFactoryIndex = -1;

    public ManagerStat? CurrentStat => currentStat;

    public int SelectedLineIndex => selectedlineIndex;

    public ManagerMountComponent Card => header.Card;

    public ManagerStatRows Stats => header.Stats;

    /// <summary>The place button shows for an idle manager, the remove button for a working one.</summary>
    public bool ShowsPlaceButton => placementBtn.Node.ActiveSelf;

    public bool ShowsRemoveButton => displacementBtn.Node.ActiveSelf;

    public Engine.UI.RectTransform? GetManagerPlacementPos() => placementBtn.Node.GetComponent<Engine.UI.RectTransform>();

    /// <summary>
    /// The three fields are stored before the guard, so they are replaced even when there is no
    /// owner or player to draw with; the header and buttons then keep their earlier look.
    /// </summary>
    public void SetData(ManagerStat stat, ManagerTableData managerData, ManagerGradeTableData gradeData, int workingFactory, int selectedLine)
    {
        currentStat = stat;
        selectedlineIndex = selectedLine;
        workingFactoryIndex = workingFactory;
        var user = WindowCommandContext.Player(owner);
        if (owner == null || managerData == null || stat == null || user == null)
            return;
        // A missing grade row only blanks the medal. The working mark is read from the player's
        // records, while the factory shown is the one passed in.
        header.Show(user, stat, managerData, gradeData?.GradeIconName ?? string.Empty, workingFactory, user.GetFactoryIndexByMangerGUID(stat.GUID) >= 0);
        refreshPlacementState();
    }

    /// <summary>
    /// Reads the assignment from the player each time, so it can be called again after the manager
    /// is placed or removed. Exactly one of the two buttons ends up active.
    /// </summary>
    public void refreshPlacementState()
    {
        var user = WindowCommandContext.Player(owner);
        if (currentStat == null || owner == null || user == null)
            return;
        bool working = isWorkingManager(currentStat.GUID);
        displacementBtn.Node.SetActive(working);
        placementBtn.Node.SetActive(!working);
        Kit.Relayout(placementBtn.Node.Parent);
    }

    /// <summary>
    /// A negative GUID is rejected before the lookup. Factory indexes start at 0, so a result of 0
    /// already means the manager is working.
    /// </summary>
    public bool isWorkingManager(long guid)
    {
        var user = WindowCommandContext.Player(owner);
        return guid >= 0 && user != null && user.GetFactoryIndexByMangerGUID(guid) >= 0;
    }

    public override Task Open() => currentStat == null ? Task.CompletedTask : base.Open();

    public void OnClickPlacement()
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || WindowCommandContext.Mode(owner) == null || user == null || currentStat == null)
            return;
        // The factory is read at the moment of the click, but the line is the one stored by
        // SetData.
        owner.SendMsgToGameMode(new PlacementManagerMsg(user.GetSelectedWorldFactory(), selectedlineIndex, currentStat.GUID, true));
        owner.Execute(new CloseWindowMsg(WindowID.ManagerWin));
        OnClickClose();
    }

    public void OnClickDisplacement()
    {
        var user = WindowCommandContext.Player(owner);
        if (owner == null || WindowCommandContext.Mode(owner) == null || currentStat == null || user == null)
            return;
        // The removal message names a factory and a line, not a manager, so the GUID is turned
        // into its line here.
        int line = user.GetManagerLineIndex(workingFactoryIndex, currentStat.GUID);
        owner.SendMsgToGameMode(new DisplacementManagerMsg(workingFactoryIndex, line));
        owner.Execute(new RefreshManagerWin());
        OnClickClose();
    }

    public void OnClickFire()
    {
        if (currentStat == null || owner == null)
            return;
        owner.Execute(new OpenManagerFireWinMsg(currentStat));
        OnClickClose();
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ManagerDetailInfoWin>(engine, info);
        var frame = WindowFrame.Popup(win, TitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.header = ManagerHeader.Build(frame.Body.Node);
        var buttons = frame.AddFooter((ButtonRole.Danger, "Common_Fire"), (ButtonRole.Primary, "Common_Place"));
        win.fireBtn = buttons[0];
        win.fireBtn.Clicked += win.OnClickFire;
        win.placementBtn = buttons[1];
        win.placementBtn.Clicked += win.OnClickPlacement;
        win.displacementBtn = Kit.Button(frame.Footer!.Node, "Remove", ButtonRole.Secondary, "Common_Remove", UiTheme.ButtonMedium);
        win.displacementBtn.Clicked += win.OnClickDisplacement;
        // Hidden until refreshPlacementState finds a working manager; otherwise place and remove
        // would both show at first.
        win.displacementBtn.Node.SetActive(false);
        return win.Node;
    }
}
