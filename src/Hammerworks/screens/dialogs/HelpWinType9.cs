/*
 * Offers an ad button beside a fixed close button and keeps one action for each. SetData replaces
 * both actions and the ad button's caption on each filling; a click runs its action, if any,
 * before the window closes.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Help layout 9: a text with a watch-ad button and a refuse button, each running its kept action before closing.</summary>
public sealed class HelpWinType9 : Component
{
    public UiText? descTxt;
    public UiText? adButtonTxt;
    public Action? okCallback;
    public Action? closeCallback;

    public void SetData(string TextID, string adButtonTextID, Action? showADCallback, Action? closeCallback)
    {
        Node.SetActive(true);
        descTxt?.SetTextData(TextID);
        adButtonTxt?.SetTextData(adButtonTextID);
        okCallback = showADCallback;
        // The parameter hides the field of the same name, so "this." is needed; without it the
        // parameter would be assigned to itself and the old action kept.
        this.closeCallback = closeCallback;
    }

    public void OnClickOKShowAD() => okCallback?.Invoke();

    public void OnClickNo() => closeCallback?.Invoke();

    internal static HelpWinType9 Build(Node body, HelpWin win)
    {
        var (layout, stack) = HelpLayout.Make<HelpWinType9>(body, "Type9");
        layout.descTxt = HelpLayout.Text(stack, "Desc");
        var row = HelpLayout.Buttons(stack);
        var no = HelpLayout.Button(row, "NoButton", ButtonRole.Secondary, "Common_Close");
        var ad = HelpLayout.Button(row, "AdButton", ButtonRole.Ad, string.Empty);
        layout.adButtonTxt = ad.Caption;
        no.Clicked += () =>
        {
            layout.OnClickNo();
            win.OnClickNO();
        };
        // Closing does not depend on what the action did: OnClickOK follows as soon as the call
        // returns, also when no action was kept.
        ad.Clicked += () =>
        {
            layout.OnClickOKShowAD();
            win.OnClickOK();
        };
        return layout;
    }
}
