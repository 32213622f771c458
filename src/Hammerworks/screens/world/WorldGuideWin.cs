/*
 * Builds a fixed popup with one text card for each entry of Pages; it takes no data, and both of
 * its buttons close it.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.World;

/// <summary>The world map's guide: what the sites are and how a factory is taken over and sold.</summary>
public sealed class WorldGuideWin : WindowBase
{
    /// <summary>
    /// The order here is the order of the cards. Build loops over the array's length, so a new text
    /// ID adds a card without other changes.
    /// </summary>
    public static readonly string[] Pages = ["World_Guide_Win_Desc_1", "World_Guide_Win_Desc_2", "World_Guide_Win_Desc_3"];

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public void OnClickOK() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<WorldGuideWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "World_Guide_Win_Title", size: UiTheme.PopupMedium);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;
        for (int page = 0; page < Pages.Length; page++)
        {
            var card = Kit.Card(body, "Page" + page);
            // Both the card and its text are made flexible, so the pages share the body's space
            // instead of having set heights.
            Kit.Flex(card);
            Kit.Flex(Kit.Label(card.Node, "Text", textId: Pages[page], style: UiTheme.Body, lines: 3));
        }

        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickOK;
        return win.Node;
    }
}
