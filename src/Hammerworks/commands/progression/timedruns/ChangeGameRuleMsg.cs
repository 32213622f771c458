/*
 * Carries the game from one rule to another in a fixed order within a single Execute call. It
 * prepares the selected factory and the lines, has the controller change the rule, switches the
 * window scene and HUD sets, then updates the camera and world UI, and last queues the loading
 * screen's close and opens any explanation pages. Without a window manager the screen work is
 * skipped but the rule change still goes through. The helpers work from the record's own values,
 * and SwitchHUDs hands its pages back so that they open after everything else.
 */
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.Quests;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>
/// Switches the game rule: the old rule's exit, the new rule's entry, the world-map and line changes they bring,
/// the HUD set of each rule, the loading screen and its gauge, their analytics, the camera range, and the
/// explanation pages the first arrival after a milestone shows.
/// </summary>
public readonly record struct ChangeGameRuleMsg(GameRuleID OldGameRuleID, GameRuleID NewGameRuleID, bool ShowLoading, int WorldFactoryIndex)
    : IMessageAction<GameModeMain>
{
    public const string WorldLoadingText = "Loading_Screen_Text_1";
    public const string FactoryLoadingText = "Loading_Screen_Text_2";

    /// <summary>Seconds the loading screen stays up after the switch.</summary>
    public const float LoadingCloseDelay = 1f;

    /// <summary>
    /// ShowPages recognises this very array by reference, so SwitchHUDs must return it and not a
    /// copy, or the daily reward would not follow.
    /// </summary>
    public static readonly string[] SellOffPages = ["Rebirth_Message_1", "Rebirth_Message_2", "Rebirth_Message_3"];

    public static readonly string[] WorldPages =
        ["Content_Unlock_World_Message_1", "Content_Unlock_World_Message_2", "Content_Unlock_World_Message_3", "Content_Unlock_World_Message_4"];

    private static readonly WindowID[] FactoryHUDs =
        [WindowID.QuestHUDWin, WindowID.MainMenuHUDWin, WindowID.RightSideHUDWin, WindowID.RTHUDWin, WindowID.LTHUDWin, WindowID.LobbyADBankBannerWin];

    /// <summary>
    /// Both the factory and the timed runs close this set, so a window added here is opened by
    /// SwitchHUDs for the world map only.
    /// </summary>
    private static readonly WindowID[] WorldHUDs = [WindowID.WorldTopHUDWin, WindowID.WorldBottomHUDWin];

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        // The rule itself changes without windows (a headless run or a test has none); only the screens wait on them.
        var user = controller?.GetUserInfo();
        // Nothing has been changed at this point, so false means the switch did not begin.
        if (controller == null || user == null)
        {
            return false;
        }

        var windows = controller.GetWindowManager();
        string text = LoadingText(NewGameRuleID);
        if (NewGameRuleID == GameRuleID.OutGame)
        {
            // This must come before ResetLinesForWorldMap, which reads the selection back for the
            // backdrops: with a SellOffCount of 2, the lines get backdrop 2.
            user.SetSelectedWorldFactory(user.GetIntData(IntUserInfoIndex.SellOffCount));
        }

        // The token stays 0 when no loading screen goes up; it is used only to match the delayed
        // close to this switch.
        int loading = ShowLoading && windows != null ? BeginLoading(controller, windows, text) : 0;
        // The "or" belongs to the pattern, so the window check covers both timed rules.
        if (windows != null && OldGameRuleID is GameRuleID.Challenge or GameRuleID.Type1CoinDungeon)
        {
            LeaveTimedRun(controller, windows);
        }

        if (NewGameRuleID == GameRuleID.OutGame)
        {
            ResetLinesForWorldMap(controller, user);
        }

        // The rule being left is read from the controller here, while the timed-run cleanup and
        // the analytics go by OldGameRuleID, so the sender has to pass the rule that is really
        // running.
        controller.OnChangeRule(controller.GetCurrentRuleID(), NewGameRuleID);
        LogWorldMapVisit(controller, user);
        ChangeSceneType(controller, windows);
        // Without windows the milestone statuses are not touched either, so their pages stay due
        // for a later arrival that can show them.
        string[]? pages = windows != null ? SwitchHUDs(controller, windows, user) : null;
        if (ShowLoading)
        {
            // The gauge goes 0, 0.3, 0.6, 0.8; the 0.3 step is set in SwitchHUDs for the factory
            // and the world map only, so a timed run goes from 0 straight to 0.6.
            windows?.Execute(new ChangeLoadingWinGaugeMsg(0.6f));
        }

        controller.SetCameraMoveLimit(NewGameRuleID);
        controller.Execute(null, new Hammerworks.Commands.Production.World.SetupWorldFactoryUIMsg(), null);
        controller.Execute(null, new Hammerworks.Commands.Production.World.SetWorldSlotShapeMsg(), null);
        // The rule, lines, camera and world setup are done by now, so a run without windows still
        // reports success.
        if (windows == null)
        {
            return true;
        }

        if (ShowLoading)
        {
            windows.Execute(new ChangeLoadingWinGaugeMsg(0.8f));
            // The close waits out its delay and then compares the token, so a newer switch's
            // loading screen is not taken down by this one.
            windows.Execute(new CloseRuleSwitchLoadingMsg(text, loading, LoadingCloseDelay));
        }

        if (pages != null)
        {
            ShowPages(windows, pages);
        }

        return true;
    }

    /// <summary>
    /// Timed runs have no loading text of their own and get an empty string; the same text goes to
    /// the opening and the closing command.
    /// </summary>
    private static string LoadingText(GameRuleID rule) => rule switch
    {
        GameRuleID.OutGame => WorldLoadingText,
        GameRuleID.Main => FactoryLoadingText,
        _ => string.Empty,
    };

    /// <summary>Puts up the loading screen at an empty gauge; returns the switch's loading token.</summary>
    private static int BeginLoading(GameModeMain controller, WindowManager windows, string text)
    {
        int loading = controller.BeginRuleSwitchLoading();
        windows.Execute(new OnOffLoadingWinMsg(text, true, 0f));
        windows.Execute(new ChangeLoadingWinGaugeMsg(0f));
        return loading;
    }

    /// <summary>A timed run's lines, HUD and count-down go; the money HUD comes back.</summary>
    private void LeaveTimedRun(GameModeMain controller, WindowManager windows)
    {
        controller.GetWorldSpaceWindowManager()?.Execute(null, new SetProductionLineChallengeModeOnOffMsg(false), null);
        windows.Close(OldGameRuleID == GameRuleID.Challenge ? WindowID.ChallengeTopHUDWin : WindowID.CoinDungeonTopHUDWin);
        windows.Close(WindowID.ChallengeCountDownWin);
        // SwitchHUDs closed this HUD on entering the run, so it has to be reopened whichever rule
        // comes next.
        windows.Open(WindowID.HUDMoneyWin, true);
    }

    /// <summary>The world map shows the factory of the next sell-off: its lines closed, restated and in its backdrop.</summary>
    private static void ResetLinesForWorldMap(GameModeMain controller, UserInfo user)
    {
        // The lines are closed first and only then is their status refreshed from the player's
        // data, so the refresh works on closed lines; the stats are set up after that.
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            controller.CloseFactoryLine(line);
        }

        controller.GetWorldSpaceWindowManager()?.Execute(null, new Hammerworks.Commands.Production.Line.ChangeProductionLineOpenSlotBGMsg(0), null);
        controller.RefreshLineStatus(user);
        controller.initStats(user);
        int world = user.GetSelectedWorldFactory();
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            // A line index the controller has no line for is skipped.
            controller.GetLine(line)?.SetBG(world);
        }
    }

    /// <summary>
    /// Leaving the world map logs an exit whatever the new rule is, but an entry is logged only
    /// when coming from the factory: a challenge that ends on the map logs nothing here.
    /// </summary>
    private void LogWorldMapVisit(GameModeMain controller, UserInfo user)
    {
        var plugins = controller.GetOwner()?.Plugins;
        if (plugins == null)
        {
            return;
        }

        if (OldGameRuleID == GameRuleID.OutGame)
        {
            plugins.LogEvent("log_wo_exit", AnalyticsParameterBlock.Create(user));
        }
        else if (OldGameRuleID == GameRuleID.Main && NewGameRuleID == GameRuleID.OutGame)
        {
            plugins.LogEvent("log_wo_enter", AnalyticsParameterBlock.Create(user));
        }
    }

    /// <summary>Both window managers show the windows of the new rule's scene.</summary>
    private void ChangeSceneType(GameModeMain controller, WindowManager? windows)
    {
        var sceneType = NewGameRuleID switch
        {
            GameRuleID.Main => AvailiableSceneType.Factory,
            GameRuleID.OutGame => AvailiableSceneType.World,
            GameRuleID.Challenge => AvailiableSceneType.Challenge,
            GameRuleID.Type1CoinDungeon => AvailiableSceneType.CoinDungeon,
            _ => AvailiableSceneType.Invalid,
        };
        // A rule without a scene of its own leaves both managers on their present scene. The
        // world-space manager is switched even when there is no window manager.
        if (sceneType != AvailiableSceneType.Invalid)
        {
            windows?.ChangeSceneType(sceneType);
            controller.GetWorldSpaceWindowManager()?.ChangeSceneType(sceneType);
        }
    }

    private static void ShowPages(WindowManager windows, string[] pages)
    {
        // After the sell-off pages the daily reward follows, when one is due.
        Action? finish = pages == SellOffPages ? () => windows.Execute(new OpenDailyRewardWinMsg()) : null;
        windows.Execute(new OpenGameDescripterWinMsg(pages, finish));
    }

    /// <summary>The HUD set of the new rule replaces the others; returns the explanation pages the arrival earns.</summary>
    private string[]? SwitchHUDs(GameModeMain controller, WindowManager windows, UserInfo user)
    {
        string[]? pages = null;
        switch (NewGameRuleID)
        {
            case GameRuleID.Main:
                // The quests are refreshed before the HUD set opens, so the quest HUD appears with
                // current entries.
                if (windows.Get(WindowID.QuestHUDWin) is IQuestHUDWindow quests)
                {
                    quests.RefreshQuests();
                }

                if (ShowLoading)
                {
                    windows.Execute(new ChangeLoadingWinGaugeMsg(0.3f));
                }

                OpenAll(windows, FactoryHUDs);

                // The money HUD belongs to every scene: the factory opens it, the world map leaves it open.
                windows.Open(WindowID.HUDMoneyWin, true);
                CloseAll(windows, WorldHUDs);
                windows.Execute(new RefreshContentsUILockStatusMsg(user.GetSelectedWorldFactoryLevel()));
                // The sell-off pages need both a pending guide and the factory that matches the
                // present SellOffCount; visiting an earlier factory leaves the guide pending.
                if (user.GetIntData(IntUserInfoIndex.SellfOffGuide) == GlobalConstants.ContentUnlockStatusIng
                    && user.GetSelectedWorldFactory() == user.GetIntData(IntUserInfoIndex.SellOffCount))
                {
                    // Marking the guide finished at once keeps the pages from showing again on the
                    // next arrival.
                    user.SetIntData(IntUserInfoIndex.SellfOffGuide, GlobalConstants.ContentUnlockStatusFinish);
                    pages = SellOffPages;
                }

                windows.Execute(new RefreshHUDsMsg());
                break;
            case GameRuleID.OutGame:
                if (ShowLoading)
                {
                    windows.Execute(new ChangeLoadingWinGaugeMsg(0.3f));
                }

                controller.Execute(null, new RefreshReddotsMsg(ReddotNotificationID.Gold), null);
                CloseAll(windows, FactoryHUDs);
                OpenAll(windows, WorldHUDs);
                // The status moves from pending to finished here, so the world pages are returned
                // for one arrival only.
                if (user.GetIntData(IntUserInfoIndex.ContentUnlockWorldStatus) == GlobalConstants.ContentUnlockStatusIng)
                {
                    user.SetIntData(IntUserInfoIndex.ContentUnlockWorldStatus, GlobalConstants.ContentUnlockStatusFinish);
                    windows.Execute(new RefreshContentsUILockStatusMsg(user.GetWorldHighestFactoryLevel()));
                    pages = WorldPages;
                }

                (windows.Get(WindowID.WorldBottomHUDWin) as IWorldBottomHUDWindow)?.RefreshArrow();
                // The map unlocks content by the highest factory level reached, whereas the
                // factory case uses the level of the selected factory.
                windows.Execute(new RefreshContentsUILockStatusMsg(user.GetWorldHighestFactoryLevel()));
                break;
            case GameRuleID.Challenge:
            case GameRuleID.Type1CoinDungeon:
                // LeaveTimedRun turns this line mode off again, so the two must stay paired.
                controller.GetWorldSpaceWindowManager()?.Execute(null, new SetProductionLineChallengeModeOnOffMsg(true), null);
                CloseAll(windows, WorldHUDs);
                windows.Close(WindowID.HUDMoneyWin);
                if (NewGameRuleID == GameRuleID.Type1CoinDungeon)
                {
                    windows.Close(WindowID.CoinDungeonWin);
                }

                windows.Open(NewGameRuleID == GameRuleID.Challenge ? WindowID.ChallengeTopHUDWin : WindowID.CoinDungeonTopHUDWin, true);
                break;
        }

        return pages;
    }

    private static void OpenAll(WindowManager windows, WindowID[] ids)
    {
        foreach (var id in ids)
        {
            windows.Open(id, true);
        }
    }

    private static void CloseAll(WindowManager windows, WindowID[] ids)
    {
        foreach (var id in ids)
        {
            windows.Close(id);
        }
    }
}
