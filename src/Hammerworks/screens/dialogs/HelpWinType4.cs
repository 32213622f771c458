/*
 * Asks a question with two answers, whose captions and actions both come from the caller. SetData
 * stores them anew for each filling; a click then runs the matching action, if there is one, and
 * hands over to the window to close.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Help layout 4: a question with a confirm and a refuse button, each running its kept action before closing.</summary>
public sealed class HelpWinType4 : Component
{
    public UiText? descTxt;
    public UiText? okButtonTxt;
    public UiText? noButtonTxt;
    public Action? OKCallback;
    public Action? NOCallback;

    public void SetData(Action? okCallback, string okButtonTextID, Action? noCallback, string noButtonTextID, string TextID, object?[] args)
    {
        Node.SetActive(true);
        descTxt?.SetTextData(TextID, args);
        // Both actions are replaced on each filling, null included, so a later question never
        // answers with an earlier one's action.
        OKCallback = okCallback;
        NOCallback = noCallback;
        okButtonTxt?.SetTextData(okButtonTextID);
        noButtonTxt?.SetTextData(noButtonTextID);
    }

    public void OnOkClick() => OKCallback?.Invoke();

    public void OnNOClick() => NOCallback?.Invoke();

    internal static HelpWinType4 Build(Node body, HelpWin win)
    {
        var (layout, stack) = HelpLayout.Make<HelpWinType4>(body, "Type4");
        layout.descTxt = HelpLayout.Text(stack, "Desc");
        var row = HelpLayout.Buttons(stack);
        // Both captions start empty because SetData supplies them; the caption texts are kept
        // below for that purpose.
        var no = HelpLayout.Button(row, "NoButton", ButtonRole.Secondary, string.Empty);
        var ok = HelpLayout.Button(row, "OkButton", ButtonRole.Primary, string.Empty);
        layout.noButtonTxt = no.Caption;
        layout.okButtonTxt = ok.Caption;
        // The action runs before the close, so if it throws, the window's OnClickNO is not reached
        // and the dialog stays open.
        no.Clicked += () =>
        {
            layout.OnNOClick();
            win.OnClickNO();
        };
        ok.Clicked += () =>
        {
            layout.OnOkClick();
            win.OnClickOK();
        };
        return layout;
    }
}
