using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// The consent panel: the terms and the privacy policy must both be accepted; the two push choices are optional.
/// OK with the first two on stores the four consent flags and closes the panel; otherwise it shows its error line.
/// It stands over the title outside any window manager, and in the game's window manager too.
/// </summary>
public sealed class AgreementWin : WindowBase
{
    public static readonly string[] ToggleTextIds = { "Shop_Terms", "Shop_Privacy_Policy", "Consent_Win_Push", "Consent_Win_Night_Push" };
    public const string ErrorTextId = "Consent_Win_Error";

    public readonly List<UiToggle> toggles = new();
    public Node? errorNode;

    /// <summary>The OK button (the title's tour and tests tap it).</summary>
    public KitButton? OkButton { get; private set; }

    public void OnClickOK()
    {
        if (toggles.Count != 4 || !toggles[0].IsOn || !toggles[1].IsOn)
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
        if (owner != null)
            owner.Execute(new CloseWindowMsg(id));
        else
            Node.SetActive(false);
    }

    public void CloseSubWin() => errorNode?.SetActive(false);

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<AgreementWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Consent_Win_Title", close: false);
        var body = frame.Body.Node;
        Kit.Label(body, "Message", textId: "Consent_Win_Message", lines: 3);
        for (int i = 0; i < ToggleTextIds.Length; i++)
        {
            win.toggles.Add(Kit.CheckRow(body, "Toggle" + i, ToggleTextIds[i]));
        }
        var error = Kit.Label(body, "Error", textId: ErrorTextId, style: UiTheme.Error, lines: 2);
        error.Node.SetActive(false);
        win.errorNode = error.Node;
        win.OkButton = frame.AddFooter((ButtonRole.Primary, "Consent_Win_Agree"))[0];
        win.OkButton.Clicked += win.OnClickOK;
        return win.Node;
    }
}
