/*
 * Builds the free super-hammer popup and puts its numbers on screen. Build creates the window, its
 * fixed parts and four text fields, and ties the close and start buttons to the handlers in the
 * other half of the class. The three figures stay blank until SetData there has formatted them and
 * calls ShowData, which copies them into the labels.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the free super-hammer offer: power now, times the multiplier, gives the power with it.
public sealed partial class NoticeBonusHammerWin
{
    public const string TitleTextID = "Super_Hammer_Title";

    private UiLabel? beforeStatTxt;
    private UiLabel? multiplyStatTxt;
    private UiLabel? finalStatTxt;
    private UiText? timeStatTxt;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<NoticeBonusHammerWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: TitleTextID, size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        KitIconRow.Add(frame.Body.Node, "Hammer", BonusSprites.SuperHammer);
        var row = Kit.Row(frame.Body.Node, "Stats", UiTheme.SpaceM, slot: UiSlot.Height(UiTheme.RowHeight));
        // The three columns take 0.7 + 0.5 + 0.7 = 1.9 small-button widths plus the row's spacing,
        // so widening one needs room in the popup.
        win.beforeStatTxt = Kit.Text(row.Node, "Before", string.Empty, UiTheme.Number, UiSlot.Width(UiTheme.ButtonSmall.X * 0.7f));
        win.multiplyStatTxt = Kit.Text(row.Node, "Multiply", string.Empty, UiTheme.Heading.Tinted(UiTheme.Warning), UiSlot.Width(UiTheme.ButtonSmall.X * 0.5f));
        win.finalStatTxt = Kit.Text(row.Node, "After", string.Empty, UiTheme.Heading.Tinted(UiTheme.Positive), UiSlot.Width(UiTheme.ButtonSmall.X * 0.7f));
        win.timeStatTxt = Kit.Label(frame.Body.Node, "Time", TimeTextID, UiTheme.Body);
        frame.AddFooter((ButtonRole.Primary, "Common_Start"))[0].Clicked += win.OnClick;
        return win.Node;
    }

    partial void ShowData()
    {
        // The labels exist only once Build has run; before that SetData still stores its values
        // and this draws nothing.
        if (beforeStatTxt != null)
            beforeStatTxt.Text = BeforeText;
        if (multiplyStatTxt != null)
            multiplyStatTxt.Text = MultiplyText;
        if (finalStatTxt != null)
            finalStatTxt.Text = FinalText;
        timeStatTxt?.SetTextData(TimeTextID, Time);
    }
}
