using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Hud;

/// <summary>
/// Applies the factory-level gates of the main menu and the features: a status moves from locked to unlocked when
/// the level crosses its threshold (<see cref="OldLevel"/> below it), which lights the guide arrows. Statuses never
/// move back. After a first sell-off every button stays open.
/// </summary>
public readonly record struct RefreshContentsUILockStatusMsg(int OldLevel) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var mode = WindowCommandContext.Mode(controller);
        var user = WindowCommandContext.Player(controller);
        var config = WindowCommandContext.Table<ConfigCommonTable>(controller, TableIndex.ConfigCommon);
        if (mode == null || user == null || config == null || controller.Get(WindowID.MainMenuHUDWin) is not IMainMenuHUDWindow menu)
        {
            return false;
        }

        var rightSide = controller.Get(WindowID.RightSideHUDWin) as IRightSideHUDWindow;
        if (user.GetIntData(IntUserInfoIndex.SellOffCount) > 0)
        {
            menu.SetAllOpenStatus();
            rightSide?.ShowSuperHammerNode(true);
            user.SetIntData(IntUserInfoIndex.ContentUnlockSupplyBoostStatus, GlobalConstants.ContentUnlockStatusFinish);
            return true;
        }

        int level = user.GetSelectedWorldFactoryLevel();
        double achievement = config.GetData(ConfigTypeID.ACHIEVEMENT_BUTTON_UNLOCK_FACTORY_LEVEL);
        double world = config.GetData(ConfigTypeID.WORLD_BUTTON_UNLOCK_FACTORY_LEVEL);
        AnnounceCrossedMenuGates(user, level, achievement, world);
        GateMenuButtons(menu, level, achievement, world);
        OpenLevelFeatures(controller, user, config, level);
        OfferFirstDailyReward(controller, mode, user);
        RefreshLineProductLocks(mode, user, config, level);
        (controller.Get(WindowID.WorldBottomHUDWin) as IWorldBottomHUDWindow)?.RefreshArrow();
        if (level >= config.GetData(ConfigTypeID.SUPER_HAMMER_UNLOCK_FACTORY_LEVEL))
        {
            rightSide?.ShowSuperHammerNode(true);
        }

        return true;
    }

    /// <summary>
    /// Every menu threshold the level crossed since OldLevel unlocks its features, also when one level-up crosses
    /// several; a status only moves forward, so a feature already visited is never announced again.
    /// </summary>
    private void AnnounceCrossedMenuGates(UserInfo user, int level, double achievement, double world)
    {
        int ing = GlobalConstants.ContentUnlockStatusIng;
        if (level >= achievement && OldLevel < achievement)
        {
            MoveFromNone(user, IntUserInfoIndex.ContentUnlockAchievementStatus, ing);
        }

        if (level >= world && OldLevel < world)
        {
            MoveFromNone(user, IntUserInfoIndex.ContentUnlockWorldStatus, ing);
            MoveFromNone(user, IntUserInfoIndex.ContentUnlockMoneyBoxStatus, ing);
        }
    }

    /// <summary>Below a threshold the menu shows its buttons up to that gate; past the last one, all of them.</summary>
    private static void GateMenuButtons(IMainMenuHUDWindow menu, int level, double achievement, double world)
    {
        if (level < achievement)
        {
            menu.SetEnableButton(3);
            menu.SetVisibleButton(4);
        }
        else if (level < world)
        {
            menu.SetEnableButton(4);
            menu.SetVisibleButton(5);
        }
        else
        {
            menu.SetAllOpenStatus();
        }

        menu.RefreshArrowStatus();
    }

    /// <summary>The ad-bank banner and the supply boost, each from its own factory level.</summary>
    private static void OpenLevelFeatures(WindowManager controller, UserInfo user, ConfigCommonTable config, int level)
    {
        if (level >= config.GetData(ConfigTypeID.AD_BANK_FIRST_DISPLAY_FACTORY_LEVEL))
        {
            controller.Open(WindowID.LobbyADBankBannerWin, true);
        }

        if (level >= config.GetData(ConfigTypeID.SUPPLY_MACHINE_UNLOCK_FACTORY_LEVEL))
        {
            MoveFromNone(user, IntUserInfoIndex.ContentUnlockSupplyBoostStatus, GlobalConstants.ContentUnlockStatusIng);
        }
    }

    /// <summary>Back in the factory after the world map was first visited, the daily reward shows once.</summary>
    private static void OfferFirstDailyReward(WindowManager controller, GameModeMain mode, UserInfo user)
    {
        if (user.GetIntData(IntUserInfoIndex.ContentUnlockWorldStatus) == GlobalConstants.ContentUnlockStatusFinish
            && mode.GetCurrentRuleID() == GameRuleID.Main
            && user.GetIntData(IntUserInfoIndex.ContentUnlockDailyRewardStatus) == GlobalConstants.ContentUnlockStatusNone)
        {
            user.SetIntData(IntUserInfoIndex.ContentUnlockDailyRewardStatus, GlobalConstants.ContentUnlockStatusFinish);
            controller.Execute(new OpenDailyRewardWinMsg());
        }
    }

    /// <summary>The product-change gate, and every line's product lock redrawn against the level.</summary>
    private static void RefreshLineProductLocks(GameModeMain mode, UserInfo user, ConfigCommonTable config, int level)
    {
        var worldWindows = mode.GetWorldSpaceWindowManager();
        if (worldWindows == null)
        {
            return;
        }

        if (level >= config.GetData(ConfigTypeID.PRODUCT_CHANGE_BUTTON_UNLOCK_FACTORY_LEVEL))
        {
            MoveFromNone(user, IntUserInfoIndex.ContentUnlockSupplyMachineStatus, GlobalConstants.ContentUnlockStatusIng);
        }

        for (int line = 0; line < WorldSpaceWindowManager.LineWindowCount; line++)
        {
            (worldWindows.GetProductionLineWin(line) as IProductLockScreen)?.RefreshProductLock();
        }
    }

    private static void MoveFromNone(UserInfo user, IntUserInfoIndex key, int status)
    {
        if (user.GetIntData(key) == GlobalConstants.ContentUnlockStatusNone)
        {
            user.SetIntData(key, status);
        }
    }
}
