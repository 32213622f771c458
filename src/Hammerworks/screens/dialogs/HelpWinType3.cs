/*
 * Shows an icon over a text and keeps one action for the OK button. SetData stores the action, and
 * the button built by HelpLayout.Ok runs it through OnClickOK before the window closes.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Help layout 3: a picture over a text; confirming runs the kept action, then the dialog closes.</summary>
public sealed class HelpWinType3 : Component
{
    public UiText? descTxt;
    public UiImage? iconImg;
    public Action? OKCallback;

    public void SetData(string icon, Action? okCallback, string TextID, object?[] args)
    {
        Node.SetActive(true);
        descTxt?.SetTextData(TextID, args);
        if (iconImg != null)
        {
            iconImg.SpriteName = icon;
        }

        // Assigned even when null, so a filling without an action cannot run the one kept from an
        // earlier filling.
        OKCallback = okCallback;
    }

    public void OnClickOK() => OKCallback?.Invoke();

    internal static HelpWinType3 Build(Node body, HelpWin win)
    {
        var (layout, stack) = HelpLayout.Make<HelpWinType3>(body, "Type3");
        layout.iconImg = HelpLayout.Picture(stack, "Icon");
        layout.descTxt = HelpLayout.Text(stack, "Desc");
        HelpLayout.Ok(stack, win, layout.OnClickOK);
        return layout;
    }
}
