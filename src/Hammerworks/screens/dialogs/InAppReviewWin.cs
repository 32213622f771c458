/*
 * Builds a popup with a later and a rate button. Rating reaches the platform plugins through the
 * window's owner and that owner's own owner, then takes the same closing path as the other
 * buttons.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Dialogs;

/// <summary>Asks once for a store review; rating asks the platform's own review prompt, then the window closes.</summary>
public sealed class InAppReviewWin : WindowBase
{
    public void OnClickOK()
    {
        // Each link of the chain may be null; the prompt is then skipped, but OnClickClose still
        // runs.
        var mode = owner?.GetOwner();
        mode?.GetOwner()?.Plugins?.ShowInAppReview();
        OnClickClose();
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<InAppReviewWin>(engine, info);
        var frame = WindowFrame.Popup(win, "Review_Win_Title", true, UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        Kit.Flex(Kit.Label(frame.Body.Node, "Message", "Review_Win_Message", UiTheme.Body, lines: 3));
        var buttons = frame.AddFooter((ButtonRole.Secondary, "Common_Later"), (ButtonRole.Primary, "Review_Win_Rate"));
        // Indexes follow the pairs passed to AddFooter: 0 is later, 1 is rate.
        buttons[0].Clicked += win.OnClickClose;
        buttons[1].Clicked += win.OnClickOK;
        return win.Node;
    }
}
