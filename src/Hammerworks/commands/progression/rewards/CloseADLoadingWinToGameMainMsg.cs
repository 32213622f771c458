/*
 * Closes the ad loading window and, if no ad was loaded, opens an alert in its place. The close
 * comes first in both cases, and the result is true even after a failed load; false means only
 * that there was no window manager.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>Ends the wait for an ad; a wait that got none tells the player so.</summary>
public readonly record struct CloseADLoadingWinToGameMainMsg(bool LoadADSuccess) : IMessageAction<GameModeMain>
{
    public const string ErrorTitleTextID = "Ad_Error_Win_Title";
    public const string ErrorMessageTextID = "Ad_Error_Win_Message";

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var windows = controller?.GetWindowManager();
        if (windows == null)
        {
            return false;
        }

        windows.Execute(new CloseWindowMsg(WindowID.ADLoadingWin));
        if (!LoadADSuccess)
        {
            windows.Execute(new OpenAlertWinMsg(ErrorTitleTextID, ErrorMessageTextID, null));
        }

        return true;
    }
}
