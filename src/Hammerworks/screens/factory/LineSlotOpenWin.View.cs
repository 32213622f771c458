/*
 * Creates the slot-opening popup's node tree and hands its labels and button to the window, whose
 * SetData and Refresh later fill in the message, price and colour.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Factory;

public sealed partial class LineSlotOpenWin
{
    /// <summary>The message, the price with its coin and the OK button.</summary>
    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<LineSlotOpenWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Slot_Expansion_Win_Title", size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        // The message starts with the affordable text; Refresh swaps the text id when the money
        // falls short of the price.
        win.descTxt = Kit.Flex(Kit.Label(frame.Body.Node, "Desc", MessageTextID, UiTheme.Body, lines: 2));
        var price = Kit.Amount(frame.Body.Node, "Cost", UiTheme.Heading, UiSlot.Height(UiTheme.Heading.LineHeight + UiTheme.SpaceS), KitIcons.Money);
        win.costTxt = price.Label;
        var ok = frame.AddFooter((ButtonRole.Primary, "Common_OK"));
        ok[0].Clicked += win.OnOK;
        win.okBtn = ok[0].Button;
        return win.Node;
    }
}
