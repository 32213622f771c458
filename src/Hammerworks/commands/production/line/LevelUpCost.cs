using Hammerworks.Data.Formulas;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Production.Line;

/// <summary>
/// What a raise of several levels costs, the one sum that the upgrade commands charge and the popups show.
/// A refused raise (no row for the target level, or a missing row on the way where every step must have one)
/// answers <see cref="Refused"/>. Each step's price is clamped at 0, so no table row can make a raise pay the player.
/// </summary>
public static class LevelUpCost
{
    public const double Refused = -1d;

    /// <summary>The target level, or -1 when <paramref name="addLevel"/> is not positive or the sum overflows.</summary>
    public static int TargetLevel(int level, int addLevel)
    {
        long target = (long)level + addLevel;
        return addLevel <= 0 || target > int.MaxValue ? -1 : (int)target;
    }

    /// <summary>
    /// A step up from a level that is a multiple of 10 is free; a step from a level without a row adds nothing.
    /// </summary>
    public static double SlotLevelUp(SlotLevelUpTable? table, GameStatCalculator? calculator, int line, int level, int addLevel) =>
        table == null || calculator == null
            ? Refused
            : Sum(table, calculator, line, level, addLevel, tenthStepsFree: true, static (t, l) => t.GetData(l),
                static (c, row, n) => c.GetSlotLevelUpFactor(row.GetMoneyCostForLine(n), row.GetMoneyCostFactorForLine(n)));

    /// <summary>The same rule as the slots: free from a multiple of 10, nothing for a level without a row.</summary>
    public static double FactoryLevelUp(FactoryLevelUpTable? table, GameStatCalculator? calculator, int level, int addLevel) =>
        table == null || calculator == null
            ? Refused
            : Sum(table, calculator, 0, level, addLevel, tenthStepsFree: true, static (t, l) => t.GetData(l),
                static (c, row, _) => c.GetBuildingLevelUpFactor(row.LevelUpMoneyCost, row.LevelUpMoneyCostFactor));

    /// <summary>Supply machines have no free steps, and every level on the way needs its row.</summary>
    public static double SupplyMachineLevelUp(SupplyMachineLevelUpTable? table, GameStatCalculator? calculator, int line, int level, int addLevel) =>
        table == null || calculator == null
            ? Refused
            : Sum(table, calculator, line, level, addLevel, tenthStepsFree: false, static (t, l) => t.GetData(l),
                static (c, row, n) => c.GetSupplyMachineLevelUpFactor(row.GetMoneyCostForLine(n), row.GetMoneyCostFactorForLine(n)));

    /// <summary>Opening a line: the unlock price of its slot 0, without laboratory discount.</summary>
    public static double LineOpen(SlotTable? table, GameStatCalculator? calculator, int line)
    {
        var row = table?.GetSlotTableData(line, 0);
        if (row == null || calculator == null)
        {
            return Refused;
        }

        return Step(calculator.GetBuildingLevelUpFactorNOBuff(row.UnlockMoneyCost, row.UnlockMoneyCostFactor));
    }

    /// <summary>Opening a further slot of a line: its unlock price, without laboratory discount.</summary>
    public static double SlotOpen(SlotTable? table, GameStatCalculator? calculator, int line, int slot)
    {
        var row = table?.GetSlotTableData(line, slot);
        if (row == null || calculator == null)
        {
            return Refused;
        }

        return Step(calculator.GetSlotLevelUpFactorNOBuff(row.UnlockMoneyCost, row.UnlockMoneyCostFactor));
    }

    public static bool IsFreeStep(int level) => level % 10 == 0;

    /// <summary>
    /// The sum of the step prices from <paramref name="level"/> up to the target, which must have a row. With the
    /// tenth steps free, a level without a row adds nothing; without them, every level on the way needs its row.
    /// The lookups are static and take their table, calculator and line as arguments, so no closure is allocated:
    /// the red dots ask for these prices on every change of money.
    /// </summary>
    private static double Sum<TTable, TRow>(TTable table, GameStatCalculator calculator, int line, int level, int addLevel, bool tenthStepsFree,
        Func<TTable, int, TRow?> rowOf, Func<GameStatCalculator, TRow, int, double> price)
        where TRow : class
    {
        int target = TargetLevel(level, addLevel);
        if (target < 0 || rowOf(table, target) == null)
        {
            return Refused;
        }

        double sum = 0d;
        for (int step = level; step < target; step++)
        {
            var row = rowOf(table, step);
            if (row == null)
            {
                if (!tenthStepsFree)
                {
                    return Refused;
                }

                continue;
            }

            if (tenthStepsFree && IsFreeStep(step))
            {
                continue;
            }

            sum += Step(price(calculator, row, line));
        }

        return sum;
    }

    // A negative or undefined price from the data counts as free rather than paying the player.
    private static double Step(double price) => double.IsNaN(price) || price < 0d ? 0d : price;
}
