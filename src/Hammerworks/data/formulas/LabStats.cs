using System.Globalization;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Data.Formulas;

/// <summary>The summed laboratory buffs per kind, rebuilt from the owned lab items and their levels.</summary>
public class LabStats
{
    private readonly Dictionary<CoinBuffID, float> buffs = new();

    public void RefreshStats(UserInfo? userInfo, LabItemTable? table)
    {
        if (userInfo == null || table == null)
        {
            return;
        }

        buffs.Clear();
        // Every row counts by its own id: ids need not run 0, 1, 2 ... without gaps for an owned item to pay.
        var rows = table.Rows;
        int count = rows?.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            var row = rows![i];
            int level = row == null ? -1 : userInfo.GetLabItemLevel(row.LabItemID);
            if (level <= 0 || row == null)
            {
                continue;
            }

            addBuff((CoinBuffID)row.LabItemBuffType1, level, row.LabItemBuffBasePercent1, row.LabItemBuffAddPercent1);
            addBuff((CoinBuffID)row.LabItemBuffType2, level, row.LabItemBuffBasePercent2, row.LabItemBuffAddPercent2);
            addBuff((CoinBuffID)row.LabItemBuffType3, level, row.LabItemBuffBasePercent3, row.LabItemBuffAddPercent3);
        }
    }

    public void addBuff(CoinBuffID id, int level, float baseValue, float addValue)
    {
        buffs.TryGetValue(id, out float sum);
        buffs[id] = sum + CalculateStat(level, baseValue, addValue);
    }

    /// <summary>A buff at a level: the base value, plus the added value for every level past the first (single precision).</summary>
    public float CalculateStat(int level, float baseValue, float addValue)
    {
        FormulaLog.Info(string.Format(CultureInfo.InvariantCulture, "Lev={0}, baseValue {1}, addValue {2}", level, baseValue, addValue));
        return ((level - 1) * addValue) + baseValue;
    }

    /// <summary>The summed buff of a kind; 0 when no owned item gives it.</summary>
    public float GetBuffStat(CoinBuffID id) => buffs.TryGetValue(id, out float value) ? value : 0f;
}
