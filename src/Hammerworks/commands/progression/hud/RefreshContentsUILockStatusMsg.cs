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
        int none = GlobalConstants.ContentUnlockStatusNone;
        int ing = GlobalConstants.ContentUnlockStatusIng;
        int finish = GlobalConstants.ContentUnlockStatusFinish;
        if (user.GetIntData(IntUserInfoIndex.SellOffCount) > 0)
        {
            menu.SetAllOpenStatus();
            rightSide?.ShowSuperHammerNode(true);
            user.SetIntData(IntUserInfoIndex.ContentUnlockSupplyBoostStatus, finish);
            return true;
        }

        int level = user.GetSelectedWorldFactoryLevel();
        double Threshold(ConfigTypeID id) => config.GetData(id);
        double achievement = Threshold(ConfigTypeID.ACHIEVEMENT_BUTTON_UNLOCK_FACTORY_LEVEL);
        double world = Threshold(ConfigTypeID.WORLD_BUTTON_UNLOCK_FACTORY_LEVEL);
        // Every threshold the level crossed since OldLevel unlocks its features, also when one level-up crosses
        // several; a status only moves forward, so a feature already visited is never announced again.
        if (level >= achievement && OldLevel < achievement)
        {
            MoveFromNone(user, IntUserInfoIndex.ContentUnlockAchievementStatus, ing);
        }

        if (level >= world && OldLevel < world)
        {
            MoveFromNone(user, IntUserInfoIndex.ContentUnlockWorldStatus, ing);
            MoveFromNone(user, IntUserInfoIndex.ContentUnlockMoneyBoxStatus, ing);
        }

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
        if (level >= Threshold(ConfigTypeID.AD_BANK_FIRST_DISPLAY_FACTORY_LEVEL))
        {
            controller.Open(WindowID.LobbyADBankBannerWin, true);
        }

        if (level >= Threshold(ConfigTypeID.SUPPLY_MACHINE_UNLOCK_FACTORY_LEVEL))
        {
            MoveFromNone(user, IntUserInfoIndex.ContentUnlockSupplyBoostStatus, ing);
        }

        if (user.GetIntData(IntUserInfoIndex.ContentUnlockWorldStatus) == finish
            && mode.GetCurrentRuleID() == GameRuleID.Main
            && user.GetIntData(IntUserInfoIndex.ContentUnlockDailyRewardStatus) == none)
        {
            user.SetIntData(IntUserInfoIndex.ContentUnlockDailyRewardStatus, finish);
            controller.Execute(new OpenDailyRewardWinMsg());
        }

        var worldWindows = mode.GetWorldSpaceWindowManager();
        if (worldWindows != null)
        {
            if (level >= Threshold(ConfigTypeID.PRODUCT_CHANGE_BUTTON_UNLOCK_FACTORY_LEVEL))
            {
                MoveFromNone(user, IntUserInfoIndex.ContentUnlockSupplyMachineStatus, ing);
            }

            for (int line = 0; line < WorldSpaceWindowManager.LineWindowCount; line++)
            {
                (worldWindows.GetProductionLineWin(line) as IProductLockScreen)?.RefreshProductLock();
            }
        }

        (controller.Get(WindowID.WorldBottomHUDWin) as IWorldBottomHUDWindow)?.RefreshArrow();
        if (level >= Threshold(ConfigTypeID.SUPER_HAMMER_UNLOCK_FACTORY_LEVEL))
        {
            rightSide?.ShowSuperHammerNode(true);
        }

        return true;
    }

    private static void MoveFromNone(UserInfo user, IntUserInfoIndex key, int status)
    {
        if (user.GetIntData(key) == GlobalConstants.ContentUnlockStatusNone)
        {
            user.SetIntData(key, status);
        }
    }
}
