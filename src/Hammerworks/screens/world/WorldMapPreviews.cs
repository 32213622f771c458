#if DEBUG
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.World;

/// <summary>
/// The world windows nothing opens in play, shown from the developer panel: the regular reward of the player's
/// newest world factory, and the map's overview picture (on the world map, where it belongs).
/// </summary>
public static class WorldMapPreviews
{
    public static void Register()
    {
        DeveloperPreviews.Add("Regular reward", w =>
            w.Execute(new OpenRegularRewardWinMsg(WindowCommandContext.Player(w)?.GetIntData(IntUserInfoIndex.SellOffCount) ?? 0)));
        DeveloperPreviews.Add("World map picture", OpenMapPicture);
    }

    // The picture is a window of the map: go there first (without the loading page), then open it.
    private static void OpenMapPicture(WindowManager windows)
    {
        var mode = WindowCommandContext.Mode(windows);
        if (mode != null && mode.GetCurrentRuleID() != GameRuleID.OutGame)
        {
            new ChangeGameRuleMsg(mode.GetCurrentRuleID(), GameRuleID.OutGame, false, -1).Execute(null, mode);
        }

        windows.Open(WindowID.WorldMapWin, true);
    }
}
#endif
