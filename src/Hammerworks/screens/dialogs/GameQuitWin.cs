using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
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
        var frame = PopupFrame.Build(win.Node, new Vector2(580f, 440f), "Quit_Win_Title", true);
        frame.CloseButton!.Clicked += win.OnClickClose;
        UiKit.Text(frame.Panel, "Message", "Quit_Win_Message", new Vector2(0.5f, 0.5f), new Vector2(500f, 160f), new Vector2(0f, -20f), 30f, UiKit.TextDark);
        UiKit.Button(frame.Panel, "Cancel", GlobalConstants.EnableDiaButtonSpriteName, "Common_Cancel", new Vector2(0.5f, 1f), new Vector2(220f, 84f), new Vector2(-125f, -34f))
            .Clicked += win.OnClickClose;
        UiKit.Button(frame.Panel, "Quit", GlobalConstants.ADEnableDiaButtonSpriteName, "Quit_Win_Quit", new Vector2(0.5f, 1f), new Vector2(220f, 84f), new Vector2(125f, -34f))
            .Clicked += win.OnClickQuit;
        return win.Node;
    }
}
