using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// The consent panel: the terms and the privacy policy must both be accepted; the two push choices are optional.
/// OK with the first two on stores the four consent flags and closes the panel; otherwise it shows its error line.
/// </summary>
public sealed class AgreementWin : WindowBase
{
    public static readonly string[] ToggleTextIds = { "Shop_Terms", "Shop_Privacy_Policy", "Consent_Win_Push", "Consent_Win_Night_Push" };

    public readonly List<UiToggle> toggles = new();
    public Node? errorNode;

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

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<AgreementWin>(engine, info);
        var frame = PopupFrame.Build(win.Node, new Vector2(620f, 760f), "Consent_Win_Title", false);
        var p = frame.Panel;
        UiKit.Text(p, "Message", "Consent_Win_Message", new Vector2(0.5f, 0f), new Vector2(540f, 120f), new Vector2(0f, 80f), 28f, UiKit.TextDark);
        for (int i = 0; i < ToggleTextIds.Length; i++)
        {
            var row = UiKit.Rect(p, "Toggle" + i, new Vector2(0.5f, 0f), new Vector2(540f, 76f), new Vector2(0f, 220f + i * 90f));
            row.Node.AddComponent<UiImage>().Color = new Color(1f, 1f, 1f, 0.5f);
            var box = UiKit.Image(row.Node, "Box", string.Empty, new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(14f, 0f));
            box.Color = new Color(0.3f, 0.24f, 0.2f);
            box.CornerRadius = 8f;
            box.RaycastTarget = false;
            var check = UiKit.Image(box.Node, "Check", string.Empty, new Vector2(0.5f, 0.5f), new Vector2(36f, 36f));
            check.Color = new Color(0.35f, 0.85f, 0.3f);
            check.CornerRadius = 6f;
            check.RaycastTarget = false;
            var text = UiKit.Text(row.Node, "Caption", ToggleTextIds[i], new Vector2(0f, 0.5f), new Vector2(440f, 60f), new Vector2(84f, 0f), 26f, UiKit.TextDark);
            text.Label.Alignment = TextAlign.Left;
            var toggle = row.Node.AddComponent<UiToggle>();
            toggle.Checkmark = check.Node;
            toggle.SetIsOnWithoutNotify(false);
            win.toggles.Add(toggle);
        }
        var error = UiKit.Text(p, "Error", "Consent_Win_Message", new Vector2(0.5f, 1f), new Vector2(540f, 50f), new Vector2(0f, -130f), 24f, new Color(0.85f, 0.15f, 0.1f));
        error.Node.SetActive(false);
        win.errorNode = error.Node;
        UiKit.Button(p, "OkButton", GlobalConstants.EnableDiaButtonSpriteName, "Consent_Win_Agree", new Vector2(0.5f, 1f), new Vector2(300f, 88f), new Vector2(0f, -34f))
            .Clicked += win.OnClickOK;
        return win.Node;
    }
}
