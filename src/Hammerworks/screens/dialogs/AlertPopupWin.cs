using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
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

    /// <summary>Closes through its window manager; an alert standing alone (over the title) hides itself.</summary>
    public void OnClickClose()
    {
        if (owner != null)
        {
            owner.Execute(new CloseWindowMsg(id));
        }
        else
        {
            Node.SetActive(false);
        }
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<AlertPopupWin>(engine, info);
        var frame = WindowFrame.Popup(win, size: UiTheme.PopupSmall);
        win.titleText = frame.Title;
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.descText = Kit.Flex(Kit.Label(frame.Body.Node, "Desc", lines: 4));
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
