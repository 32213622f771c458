/*
 * Builds a small popup whose clicks either ask the owner to close this window by its id or end the
 * application at once. Without an owner the close request does nothing.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Dialogs;

/// <summary>The quit confirmation the back key opens when no window is left to close.</summary>
public sealed class GameQuitWin : WindowBase
{
    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public void OnClickQuit() => Engine.Application.Quit();

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<GameQuitWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Quit_Win_Title", size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        Kit.Flex(Kit.Label(frame.Body.Node, "Message", textId: "Quit_Win_Message", style: UiTheme.Body, lines: 3));
        var buttons = frame.AddFooter((ButtonRole.Secondary, "Common_Cancel"), (ButtonRole.Danger, "Quit_Win_Quit"));
        // The indexes follow the order of the pairs given to AddFooter: 0 is cancel, 1 is quit.
        // Reordering the pairs alone would make the cancel button quit the game.
        buttons[0].Clicked += win.OnClickClose;
        buttons[1].Clicked += win.OnClickQuit;
        return win.Node;
    }
}
