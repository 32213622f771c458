using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>
/// Hires a manager drawn at random for diamonds (free at the free tutorial's hire step) and shows the result.
/// The draw comes first and advances the random stream even when the hire is then refused for short diamonds;
/// a player over the manager limit is refused before the draw, whichever button asked.
/// </summary>
public readonly record struct ManagerEmployMsg : IMessageAction<WindowID, WindowManager>
{
    /// <summary>The free tutorial's step whose hire costs nothing.</summary>
    public const int FreeHireTutorialOrder = ManagerHireRule.FreeHireTutorialOrder;

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var mode = controller?.GetOwner() as GameModeMain;
        var user = mode?.GetUserInfo();
        var tables = mode?.GetTable();
        if (mode == null || user == null || tables?.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config
            || tables.GetTable(TableIndex.Manager) is not ManagerTable managers)
        {
            return false;
        }

        return Hire(mode, user, config, managers, controller);
    }

    /// <summary>The hire itself, for the window's buttons and for runs without windows.</summary>
    public static bool Hire(GameModeMain mode, UserInfo user, ConfigCommonTable config, ManagerTable managers, WindowManager? windows)
    {
        if (ManagerHireRule.IsOverLimit(user.GetTotalManagerNum()))
        {
            return false;
        }

        var stat = mode.GetGachaBox().RunManagerGacha(managers);
        if (stat == null)
        {
            return false;
        }

        int price = Math.Max(0, ConfigValue.Int(config, ConfigTypeID.MANAGER_HIRE_DIAMOND_COST));
        bool free = ManagerHireRule.IsFree(mode);
        if (!free && user.GetIntData(IntUserInfoIndex.Diamond) < price)
        {
            return false;
        }

        // A manager the state will not take is not paid for.
        if (!user.AddNewManager(stat))
        {
            return false;
        }

        if (!free)
        {
            user.AddIntData(IntUserInfoIndex.Diamond, -price);
        }

        ProductionAnalytics.LogWithoutMachines(mode, "log_mgr_hire", AnalyticsParameter.Of("idx", stat.GUID.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        mode.Execute(null, new AddAchievementCountMsg((int)AchievementTypeID.MANAGER_HIRE_COUNT, 1), null);
        if (windows?.Get(WindowID.ManagerEmployWin) is not IManagerEmployWindow window)
        {
            return true;
        }

        window.SetData(stat);
        window.Refresh();
        windows.Open(WindowID.ManagerEmployWin, true);
        windows.Execute(null, new RefreshManagerWin(), null);
        mode.Execute(null, new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Free, FreeHireTutorialOrder), null);
        return true;
    }
}
