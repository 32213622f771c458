/*
 * Confirms moving a machine here from another world factory. The data arrives in two parts:
 * SetData gives the description and the receiving factory, while the card, exposed through
 * Component, carries the machine ID and the target line and slot. OnClickOK combines both into one
 * replace message and then closes the window.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// Asks before taking a machine from another world factory into the chosen slot here; a machine already in that
/// slot goes to the other factory in its place.
/// </summary>
public sealed class MachineReplaceWin : WindowBase, IMachineReplaceWindow
{
    public const string DescTextID = "Machine_Replace_Win_Desc";

    private UiText? description;
    private MachineMountComponent? component;
    private int newWorldFactoryIndex = -1;

    public IMachineMountCell? Component => component;

    public MachineMountComponent? Card => component;

    public string DescriptionShown => description?.Label.Text ?? string.Empty;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<MachineReplaceWin>(engine, info);
        var frame = WindowFrame.Popup(win, "Machine_Replace_Win_Title", size: UiTheme.PopupSmall with { Y = UiTheme.PopupMedium.Y });
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.component = Kit.Flex(MachineMountComponent.Make(frame.Body.Node, "Machine", UiSlot.Height(UiTheme.MountCardHeight)));
        win.description = Kit.Label(frame.Body.Node, "Desc", DescTextID, UiTheme.Body, lines: 3);
        var buttons = frame.AddFooter((ButtonRole.Secondary, "Common_Cancel"), (ButtonRole.Primary, "Common_OK"));
        // Cancel and the frame's close button share one handler, so both also refresh the mounting
        // list.
        buttons[0].Clicked += win.OnClickClose;
        buttons[1].Clicked += win.OnClickOK;
        return win.Node;
    }

    public void SetData(string machineTextID, int oldWorldFactoryIndex, int newWorldFactoryIndex)
    {
        // The factory number is shown counting from 1, so old index 0 reads as 1.
        description?.SetTextData(DescTextID, LanguageTable.Holder.GetData(machineTextID), oldWorldFactoryIndex + 1);
        this.newWorldFactoryIndex = newWorldFactoryIndex;
    }

    public void OnClickOK()
    {
        // While the card is empty its MachineID is -1, so OK sends nothing and the popup stays
        // open.
        if (owner == null || component == null || component.MachineID < 0)
        {
            return;
        }

        // The replace message goes out before OnClickClose asks for the list refresh; in the
        // reverse order the refresh would be requested ahead of the move.
        owner.SendMsgToGameMode(new ReplaceMachineFromWorldFactoryMsg(newWorldFactoryIndex, component.TargetLineIndex,
            component.TargetSlotIndex, component.MachineID));
        OnClickClose();
    }

    public void OnClickClose()
    {
        owner?.Execute(new RefreshMachineMountWinMsg());
        owner?.Execute(new CloseWindowMsg(id));
    }
}
