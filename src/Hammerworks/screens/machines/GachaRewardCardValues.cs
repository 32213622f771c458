using Hammerworks.Core.Ui;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Gacha;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// One machine card of a box's result: the tuning boost before the box and now, and the experience that counts
/// up toward the next tuning. The machines and their experience are already stored when this is computed.
/// </summary>
public readonly record struct GachaRewardCardValues(MachineTableData Row, int Level, double OldPower, double Power, int MaxExp,
    int CurrentExp, int AddedExp, bool IsNew)
{
    /// <summary>
    /// The cards of a result in draw order, at most <paramref name="limit"/>. A machine without a tuning row is left
    /// out; a machine without its own row ends the list. False when a machine found no card left (then no material
    /// card follows).
    /// </summary>
    public static bool Compute(GachaResult result, UserInfo user, MachineTable machines, MachineTuningExpTable tuning,
        GameStatCalculator calculator, int limit, List<GachaRewardCardValues> cards)
    {
        cards.Clear();
        foreach (var pair in result.GetRewardMachines())
        {
            if (cards.Count >= limit)
            {
                return false;
            }

            int id = pair.Key;
            int added = pair.Value;
            int level = user.GetMachineLevel(id);
            int current = user.GetMachineExp(id);
            // A machine at level 0 or 1 is shown against the second tuning row.
            var next = tuning.GetData(level > 1 ? level + 1 : 2);
            if (next == null)
            {
                continue;
            }

            var row = machines.GetData(id);
            if (row == null)
            {
                return true;
            }

            double oldPower = calculator.GetMachinePowerBoost(id, level, tuning.GetAccumExp(level, row.MachineGrade) + current - added);
            double power = calculator.GetMachinePowerBoost(id, level);
            cards.Add(new GachaRewardCardValues(row, level, oldPower, power, next.GetRequiredExp(row.MachineGrade), current, added,
                result.IsNew(id)));
        }

        return true;
    }

    /// <summary>The gauge's fill at an experience step; a requirement of 0 shows a full gauge.</summary>
    public static float GaugeFill(int exp, int maxExp) => maxExp > 0 ? Math.Clamp((float)exp / maxExp, 0f, 1f) : 1f;
}
