using Hammerworks.Core.App;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// The consent panel: the terms and the privacy policy must both be accepted; the two push choices are optional.
/// OK with the first two on stores the four consent flags and closes the panel; otherwise it shows its error line,
/// which goes as soon as both are ticked. The first two rows open their pages in the browser. It stands over the
/// title outside any window manager, and in the game's window manager too.
/// </summary>
public sealed class AgreementWin : WindowBase
{
    public const int maxToggle = 4;
    public static readonly string[] ToggleTextIds = { "Shop_Terms", "Shop_Privacy_Policy", "Consent_Win_Push", "Consent_Win_Night_Push" };
    public const string ErrorTextId = "Consent_Win_Error";

    public readonly List<UiToggle> toggles = new();
    public Node? errorNode;

    private AlertPopupWin? standaloneAlert;

    /// <summary>The OK button (the title's tour and tests tap it).</summary>
    public KitButton? OkButton { get; private set; }

    /// <summary>The alert this panel shows itself where no window manager holds one (over the title).</summary>
    public AlertPopupWin? StandaloneAlert => standaloneAlert;

    private bool RequiredOn => toggles.Count == maxToggle && toggles[0].IsOn && toggles[1].IsOn;

    public void OnClickOK()
    {
        if (!RequiredOn)
        {
            errorNode?.SetActive(true);
            return;
        }

        var prefs = Engine.Prefs;
        prefs.SetInt(GlobalConstants.GameAgreement, 1);
        prefs.SetInt(GlobalConstants.PersonalInfoAgreement, 1);
        prefs.SetInt(GlobalConstants.PushAgreement, toggles[2].IsOn ? 1 : 0);
        prefs.SetInt(GlobalConstants.NightPushAgreement, toggles[3].IsOn ? 1 : 0);
        errorNode?.SetActive(false);
        OnClickClose();
    }

    /// <summary>Closes without storing anything; over the title the start button shows the panel again.</summary>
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

    public void CloseSubWin() => errorNode?.SetActive(false);

    /// <summary>A toggle changes nothing of its own; the error line goes once both required consents are given.</summary>
    public void OnClickToggle(int index)
    {
        if (RequiredOn)
        {
            CloseSubWin();
        }
    }

    public void OnClickGameAgreement() => OpenPage(Hub()?.TermsUrl ?? ServicesSettings.DefaultTermsUrl);

    public void OnClickPersonalInfoAgreement() => OpenPage(Hub()?.PrivacyUrl ?? ServicesSettings.DefaultPrivacyUrl);

    private static AllPlugins? Hub() => GOSingleton<AllPlugins>.Get();

    private void OpenPage(string url)
    {
        var hub = Hub();
        if (hub == null)
        {
            Log.Warning("web page not opened: no services hub");
            ShowLinkFailure(url);
            return;
        }

        _ = hub.OpenURL(url, () => ShowLinkFailure(url));
    }

    private void ShowLinkFailure(string url)
    {
        if (owner != null)
        {
            owner.Execute(new OpenAlertWinMsg(OptionWin.LinkFailTitle, OptionWin.LinkFailMessage, url));
            return;
        }

        // Over the title no window manager holds an alert: the panel brings its own, above itself.
        if (standaloneAlert == null)
        {
            var info = WindowTemplateTable.Find(WindowID.AlertPopupWin)!.Value;
            var node = AlertPopupWin.Build(Engine, info);
            node.SetParent(Node.Parent);
            standaloneAlert = node.GetComponent<AlertPopupWin>();
        }

        standaloneAlert!.SetData(OptionWin.LinkFailTitle, OptionWin.LinkFailMessage, [url]);
        standaloneAlert.Node.SetActive(true);
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<AgreementWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Consent_Win_Title", close: true);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;
        Kit.Label(body, "Message", textId: "Consent_Win_Message", lines: 3);
        Action[] pages = [win.OnClickGameAgreement, win.OnClickPersonalInfoAgreement];
        for (int i = 0; i < ToggleTextIds.Length; i++)
        {
            var toggle = Kit.CheckRow(body, "Toggle" + i, ToggleTextIds[i]);
            int index = i;
            toggle.ValueChanged += _ => win.OnClickToggle(index);
            if (i < pages.Length)
            {
                ConsentRows.AddPageButton(toggle.Node, pages[i]);
            }

            win.toggles.Add(toggle);
        }

        var error = Kit.Label(body, "Error", textId: ErrorTextId, style: UiTheme.Error, lines: 2);
        error.Node.SetActive(false);
        win.errorNode = error.Node;
        win.OkButton = frame.AddFooter((ButtonRole.Primary, "Consent_Win_Agree"))[0];
        win.OkButton.Clicked += win.OnClickOK;
        return win.Node;
    }
}
