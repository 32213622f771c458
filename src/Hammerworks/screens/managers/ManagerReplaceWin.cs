/*
 * Confirms moving a manager from one factory's line to another's. SetData writes the question and
 * stores the whole move as a GUID plus the old and new factory and line; OnClickOK sends exactly
 * those values to the game mode. The card is not filled by SetData but by whoever reaches it
 * through Component. Confirming and cancelling both end in OnClickClose, which asks for a redraw
 * of the manager list before closing.
 */
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Managers;

/// <summary>
/// Asks before moving a manager who works in another world factory to the manager screen's line. A manager already
/// on that line trades places with it; cancelling only redraws the manager list.
/// </summary>
public sealed class ManagerReplaceWin : WindowBase, IManagerReplaceWindow
{
    public const string TitleTextID = "Manager_Replace_Win_Title";
    public const string DescTextID = "Manager_Replace_Win_Desc";

    internal ManagerMountComponent component = null!;
    internal UiText description = null!;
    /// <summary>
    /// This and the four indexes below describe one move and are set together by SetData; -1 means
    /// not set yet.
    /// </summary>
    private long targetManagerGUID = -1;
    private int oldWorldFactoryIndex = -1;
    private int oldLineIndex = -1;
    private int newWorldFactoryIndex = -1;
    private int newLineIndex = -1;

    public IManagerMountCell? Component => component;

    public ManagerMountComponent Card => component;

    public string Description => description.Text;

    /// <summary>
    /// The stored move as one value, in the order in which SetData receives it.
    /// </summary>
    public (long Guid, int OldWorld, int OldLine, int NewWorld, int NewLine) Move =>
        (targetManagerGUID, oldWorldFactoryIndex, oldLineIndex, newWorldFactoryIndex, newLineIndex);

    public ManagerMountComponent GetManagerMountComponent() => component;

    public void SetData(long managerGUID, ManagerTableData row, int oldWorld, int oldLine, int newWorld, int newLine)
    {
        // The name is resolved to text first because it is inserted into the translated
        // description as an argument.
        string name = LanguageTable.Holder.GetData(row?.TextID);
        // The old factory is shown counting from 1, so index 0 reads as 1; the stored index stays
        // unchanged.
        description.SetTextData(DescTextID, name, oldWorld + 1);
        targetManagerGUID = managerGUID;
        oldWorldFactoryIndex = oldWorld;
        oldLineIndex = oldLine;
        newWorldFactoryIndex = newWorld;
        newLineIndex = newLine;
    }

    public void OnClickOK()
    {
        // Without a running game mode nothing is sent and the window stays open.
        if (owner == null || WindowCommandContext.Mode(owner) == null)
            return;
        owner.SendMsgToGameMode(new ReplaceManagerFromWorldFactoryMsg(oldWorldFactoryIndex, oldLineIndex, targetManagerGUID, newWorldFactoryIndex, newLineIndex));
        // Runs after the move message, so the list refresh it asks for follows the request.
        OnClickClose();
    }

    public void OnClickClose()
    {
        owner?.Execute(new RefreshManagerWin());
        owner?.Execute(new CloseWindowMsg(id));
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ManagerReplaceWin>(engine, info);
        var frame = WindowFrame.Popup(win, TitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var holder = Kit.Box(frame.Body.Node, "CardHolder", UiSlot.Height(ManagerMountComponent.Size.Y));
        win.component = ManagerMountComponent.Build(holder.Node, "Card", UiSlot.Center(ManagerMountComponent.Size));
        win.description = Kit.Label(frame.Body.Node, "Description", string.Empty, UiTheme.Body, lines: 3);
        var buttons = frame.AddFooter((ButtonRole.Secondary, "Common_Cancel"), (ButtonRole.Primary, "Common_Confirm"));
        // Cancel uses the same handler as the close button, so no move message is sent.
        buttons[0].Clicked += win.OnClickClose;
        buttons[1].Clicked += win.OnClickOK;
        return win.Node;
    }
}
