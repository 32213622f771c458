using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// Tells the player a newer version is published and offers its store page. A forced update offers no way past it:
/// the forced layout has neither a close button nor a "later" button, and the back key passes it by (it stays off the
/// back stack, so the back key asks to quit instead).
/// </summary>
public sealed class UpdateNoticeWin : WindowBase, IUpdateNoticeWindow
{
    public Node? forceUpdateNode;
    public Node? normalUpdateNode;
    private Node? closeButton;
    private Node? laterButton;
    private bool closesOnBack;

    public bool Forced => forceUpdateNode?.ActiveSelf == true;

    public void SetData(bool forced)
    {
        forceUpdateNode?.SetActive(forced);
        normalUpdateNode?.SetActive(!forced);
        closeButton?.SetActive(!forced);
        laterButton?.SetActive(!forced);
        trackingStack = closesOnBack && !forced;
    }

    /// <summary>Opens the application's page in the store (a web page on the desktop); an alert says when it could not.</summary>
    public void OnClickOK()
    {
        var plugins = owner?.GetOwner()?.GetOwner()?.Plugins;
        if (plugins == null)
        {
            Log.Warning("web page not opened: no services hub");
            return;
        }

        string url = plugins.StoreUrl;
        _ = plugins.OpenURL(url, () => owner?.Execute(new OpenAlertWinMsg(OptionWin.LinkFailTitle, OptionWin.LinkFailMessage, url)));
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<UpdateNoticeWin>(engine, info);
        win.closesOnBack = win.IstrackingStack;
        var frame = WindowFrame.Popup(win, "Update_Notice_Win_Title", true, UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.closeButton = frame.CloseButton.Node;
        var body = frame.Body.Node;
        win.forceUpdateNode = Kit.Flex(Kit.Label(body, "Force", "Update_Notice_Force_Message", UiTheme.Body, lines: 4)).Node;
        win.normalUpdateNode = Kit.Flex(Kit.Label(body, "Normal", "Update_Notice_Normal_Message", UiTheme.Body, lines: 4)).Node;
        var buttons = frame.AddFooter((ButtonRole.Secondary, "Common_Later"), (ButtonRole.Primary, "Update_Notice_Update"));
        buttons[0].Clicked += win.OnClickClose;
        buttons[1].Clicked += win.OnClickOK;
        win.laterButton = buttons[0].Node;
        win.SetData(false);
        return win.Node;
    }
}
