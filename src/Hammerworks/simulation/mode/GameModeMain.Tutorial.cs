using Hammerworks.Core.Services;
using Hammerworks.Data.Player;
using Hammerworks.Tutorial;

namespace Hammerworks.Simulation.Mode;

// The tutorial's hooks into the mode: progress analytics, the tutorial layout of the HUDs, and the start's windows
// held while a tutorial runs.
public partial class GameModeMain
{
    private static readonly int[] LoggedNormalOrders = [0, 11, 16, 17, 23, 24, 25, 32, 36, 37, 42];
    private static readonly int[] LoggedFreeOrders = [0, 2, 5, 7, 12, 19];

    // The start's windows and rewards held back by a tutorial running at launch.
    private bool startOffersHeld;

    /// <summary>Whether the start's windows wait for the tutorials to end.</summary>
    public bool StartOffersHeld => startOffersHeld;

    /// <summary>A tutorial holds the screen at launch: the offline earnings wait, their time away held apart.</summary>
    private void HoldStartOffers(UserInfo user)
    {
        user.HoldTimeAway();
        startOffersHeld = true;
    }

    /// <summary>
    /// The tutorials that held the start's windows are over: they come now, the offline earnings for the time away
    /// held at the launch (and at earlier ones), not for the play since.
    /// </summary>
    private void ReleaseStartOffers()
    {
        startOffersHeld = false;
        OfferStartWindows(GetUserInfo());
    }

    /// <summary>A tutorial step started (or a tutorial type finished) at <paramref name="newOrder"/>.</summary>
    public void TutorialProcessCallback(TutorialManager.TutorialType type, int newOrder)
    {
        var user = GetUserInfo();
        var plugins = owner?.Plugins;
        var logged = type == TutorialManager.TutorialType.Normal ? LoggedNormalOrders : LoggedFreeOrders;
        if (user != null && plugins != null && Array.IndexOf(logged, newOrder) >= 0)
        {
            var parameters = new List<AnalyticsParameter>
            {
                AnalyticsParameter.Of(AnalyticsParameterBlock.SellOffCount, user.GetIntData(IntUserInfoIndex.SellOffCount)),
                AnalyticsParameter.Of(AnalyticsParameterBlock.WorldFactory, user.GetIntData(IntUserInfoIndex.FactoryLevel)),
                AnalyticsParameter.Of(AnalyticsParameterBlock.OpenLines, user.GetMaxOpenFactory(user.GetSelectedWorldFactory())),
                AnalyticsParameter.Of(AnalyticsParameterBlock.MachinesOwned, user.GetMachineCount()),
                AnalyticsParameter.Of(AnalyticsParameterBlock.InstallDate, AnalyticsParameterBlock.FormatInstallTime(user.GetLongData(LongUserInfoIndex.AppInstallTime))),
                AnalyticsParameter.Of("ref", type == TutorialManager.TutorialType.Normal ? 2 : 3),
                AnalyticsParameter.Of("idx", newOrder - 1),
            };
            plugins.LogEvent("log_guide", parameters);
        }

        if (type == TutorialManager.TutorialType.Normal && !IsTutorial())
        {
            if (cameraScript != null)
            {
                cameraScript.IsStop = false;
            }

            finishTutorialUI();
        }

        if (type == TutorialManager.TutorialType.Free && !IsFreeTutorial() && !IsTutorial())
        {
            // The lessons slide the view along the lines onto their controls, within the scroll range; at the end it
            // goes back to its resting place at the start of that range.
            cameraScript?.SetMovetoMin();
            if (startOffersHeld)
            {
                ReleaseStartOffers();
            }
        }
    }

    /// <summary>The first-run tutorial takes the screen: the menu bar and line 0 in their tutorial layout, the right-side HUD away.</summary>
    public void enterTutorialUI()
    {
        if (windowManager?.Get(Hammerworks.Core.Ui.WindowID.MainMenuHUDWin) is not ITutorialMenuBar menu)
        {
            return;
        }

        menu.TutorialModeOn(true);
        if (worldspaceWindowManager?.Get(Hammerworks.Core.Ui.WorldSpaceWindowID.ProductionLineWin, 0) is not ITutorialLineScreen line)
        {
            return;
        }

        line.SetTutorialMode(true);
        windowManager.Close(Hammerworks.Core.Ui.WindowID.RightSideHUDWin);
    }

    /// <summary>The first-run tutorial is over: line 0's screen and the factory HUDs return to play.</summary>
    public void finishTutorialUI()
    {
        if (windowManager == null || worldspaceWindowManager?.Get(Hammerworks.Core.Ui.WorldSpaceWindowID.ProductionLineWin, 0) is not ITutorialLineScreen line)
        {
            return;
        }

        line.SetTutorialMode(false);
        line.RefreshOpenSlotButtons();
        line.RefreshSupplyItemInfo();
        line.RefreshProductLock();
        if (windowManager.Get(Hammerworks.Core.Ui.WindowID.MainMenuHUDWin) is not ITutorialMenuBar menu)
        {
            return;
        }

        menu.TutorialModeOn(false);
        windowManager.Open(Hammerworks.Core.Ui.WindowID.RightSideHUDWin, true);
        windowManager.Open(Hammerworks.Core.Ui.WindowID.RTHUDWin, true);
    }

    /// <summary>The quest slots of the selected world factory, in the log.</summary>
    public void PrintQuest() => quest.DebugPrint();
}
