/*
 * Shows a notice popup and, when it is closed, has the main game mode store the version it was
 * shown for. Build wires both the frame's close button and the OK button to OnClickClose, so
 * either way out records the version. SetData may replace the default texts with others and their
 * arguments.
 */
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// The published notice shown at start, once per application version. Closing it stores the version it was shown
/// for; a version text that is not digits and dots stores nothing.
/// </summary>
public sealed class NoticeWin : WindowBase
{
    public const string TitleTextID = "Notice_Win_Title";
    public const string MessageTextID = "Notice_Win_Message";

    public UiText? titleTxt;
    public UiText? descTxt;

    public void SetData(string titleTextId, string descTextId, List<object?>? args)
    {
        titleTxt?.SetTextData(titleTextId);
        descTxt?.SetTextData(descTextId, args?.ToArray());
    }

    public void OnClickClose()
    {
        if (WindowCommandContext.Mode(owner) != null)
        {
            // The application's version text is converted only when the owner chain yields null. A
            // hub version of 0 is not null, so it is not replaced and the check below refuses to
            // store it.
            int version = owner!.GetOwner()?.GetOwner()?.Plugins?.GetCurrentVersion() ?? VersionText.ToDigitsNumber(Engine.Application.Version);
            if (version > 0)
            {
                owner.SendMsgToGameMode<GameModeMain>(new SetUserIntDataMsg(IntUserInfoIndex.ShowNoticeVersion, version));
            }
            else
            {
                Log.Info("system err verion");
            }
        }

        // Stands outside the checks above, so a missing mode or an unusable version still lets the
        // player close the notice.
        owner?.Execute(new CloseWindowMsg(id));
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<NoticeWin>(engine, info);
        var frame = WindowFrame.Popup(win, TitleTextID, true, UiTheme.PopupSmall);
        win.titleTxt = frame.Title;
        win.descTxt = Kit.Flex(Kit.Label(frame.Body.Node, "Desc", MessageTextID, UiTheme.Body, lines: 4));
        frame.CloseButton!.Clicked += win.OnClickClose;
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
