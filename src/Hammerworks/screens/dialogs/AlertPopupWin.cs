using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Dialogs;

/// <summary>The general notice popup: a title, a message with its arguments and an OK button that closes it.</summary>
public sealed class AlertPopupWin : WindowBase, IAlertWindow
{
    public UiText? titleText;
    public UiText? descText;

    public void SetData(string titleTextId, string descTextId, List<object?>? args)
    {
        titleText?.SetTextData(titleTextId);
        descText?.SetTextData(descTextId, args?.ToArray());
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<AlertPopupWin>(engine, info);
        var frame = PopupFrame.Build(win.Node, new Vector2(580f, 460f), string.Empty, true);
        win.titleText = frame.Title;
        win.descText = UiKit.Text(frame.Panel, "Desc", string.Empty, new Vector2(0.5f, 0.5f), new Vector2(500f, 200f), new Vector2(0f, -10f), 30f, UiKit.TextDark);
        frame.CloseButton!.Clicked += win.OnClickClose;
        UiKit.Button(frame.Panel, "OkButton", GlobalConstants.EnableDiaButtonSpriteName, "Common_OK", new Vector2(0.5f, 1f), new Vector2(240f, 84f), new Vector2(0f, -36f))
            .Clicked += win.OnClickClose;
        return win.Node;
    }
}
