/*
 * Pays for one tuning level of a machine and applies it. Execute gets the price from
 * MachineTuning.TryGetRequirement, compares it with the player's material and the machine's
 * experience, and only then changes state, logs and counts the achievement. RefreshMounted finally
 * carries the new level to the scene machine; AddMachineExpMsg uses it too.
 */
using System.Globalization;
using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Tunes an owned machine one level for tuning material and its own experience; surplus experience stays.</summary>
public readonly record struct MachineLevelUpgradeMsg(int MachineID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        // The price comes from the rows of the next level, so a level 3 machine reads row 4; when
        // that row is missing the request fails here and tuning stops.
        if (user == null || !MachineTuning.TryGetRequirement(controller!.GetTable(), user, MachineID, out int material, out int exp)
            || user.GetIntData(IntUserInfoIndex.MachineMaterial) < material || user.GetMachineExp(MachineID) < exp)
        {
            return false;
        }

        user.AddIntData(IntUserInfoIndex.MachineMaterial, -material);
        user.MachineLevelUp(MachineID, 1);
        // Only the required part is taken: 130 experience against a need of 100 leaves 30 towards
        // the next level.
        user.AddMachineExp(MachineID, -exp);
        // Logged after the changes, because the after_ values are read back from the player state.
        ProductionAnalytics.Log(controller, "log_gadget_lv",
            AnalyticsParameter.Of("idx", MachineID),
            AnalyticsParameter.Of("after_lv", user.GetMachineLevel(MachineID)),
            AnalyticsParameter.Of("used_type", "1,10"),
            AnalyticsParameter.Of("used_quan", Pair(material, exp)),
            AnalyticsParameter.Of("after_quan", Pair(user.GetIntData(IntUserInfoIndex.MachineMaterial), user.GetMachineExp(MachineID))));
        controller.Execute(null, new AddAchievementCountMsg((int)AchievementTypeID.MACHINE_TUNING_COUNT, 1), null);
        RefreshMounted(controller, user, MachineID);
        return true;
    }

    /// <summary>
    /// The invariant culture keeps the logged numbers the same whatever the device's language.
    /// </summary>
    private static string Pair(int first, int second) => string.Format(CultureInfo.InvariantCulture, "{0},{1}", first, second);

    /// <summary>A machine mounted in the selected world factory gets its new stats; elsewhere there is no scene machine.</summary>
    public static void RefreshMounted(GameModeMain controller, UserInfo user, int machineID)
    {
        int worldFactory = user.GetSelectedWorldFactory();
        int line = user.GetMachineMountedLine(worldFactory, machineID);
        int slot = user.GetMachineMountedSlot(worldFactory, machineID);
        // No scene machine at that line and slot means there is nothing to refresh; the stored
        // level and experience are already up to date.
        var machine = controller.GetMachine(line, slot);
        if (machine == null)
        {
            return;
        }

        controller.GetStatRefresher().MachineStatRefresh(machine, controller.GetStatCalculator(),
            user.GetMachineLevel(machineID), user.GetSlotLevel(line, slot), false, false);
    }
}
