/*
 * Builds the ad wait popup and switches it between its waiting and retry looks. Build stores the
 * message, spinner and retry button, and ShowState sets all three from RetryShown. The other half
 * of the class calls ShowState through SetRetryShown whenever a wait starts or runs out of ticks.
 */
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the ad wait: a line of text over the "under way" dots, then the error text with a retry.
public sealed partial class ADLoadingWin
{
    public const string TitleTextID = "Shop_Win_Ad_Watch";
    public const string WaitTextID = "Ad_Loading_Message";
    public const string RetryTextID = "Common_Retry";

    private UiText? message;
    private Node? spinner;
    private Node? retryButton;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ADLoadingWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: TitleTextID, size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.message = Kit.Label(frame.Body.Node, "Message", WaitTextID, UiTheme.Body, lines: 2);
        var dots = Kit.Spinner(frame.Body.Node, "Spinner");
        dots.DotColor = UiTheme.Accent;
        win.spinner = dots.Node;
        var retry = frame.AddFooter((ButtonRole.Ad, RetryTextID))[0];
        retry.Clicked += win.OnClickRetry;
        win.retryButton = retry.Node;
        // RetryShown is still false here, so a new window starts with the wait text and spinner,
        // and its retry button hidden.
        win.ShowState();
        return win.Node;
    }

    /// <summary>
    /// Reads RetryShown, so the flag has to be changed before the call.
    /// </summary>
    partial void ShowState()
    {
        message?.SetTextData(RetryShown ? CloseADLoadingWinToGameMainMsg.ErrorMessageTextID : WaitTextID);
        spinner?.SetActive(!RetryShown);
        retryButton?.SetActive(RetryShown);
    }
}
