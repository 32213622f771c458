using Hammerworks.Core.Util;

namespace Hammerworks.Data.Tables;

/// <summary>Slot levels with their milestones.</summary>
public sealed class SlotLevelUpTable : TableBase<SlotLevelUpTableData>
{
    /// <summary>Milestones in level order, built at load.</summary>
    public List<SlotlevelUpCheckPoint> checkpoints { get; } = new();

    protected override int KeyOf(SlotLevelUpTableData row) => row.SlotLevel;

    public override void LoadingPostProcess()
    {
        checkpoints.Clear();
        var rows = Rows;
        if (rows == null || rows.Count == 0)
            return;
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            var prev = rows[i - 1];
            if (row == null || prev == null)
                return;
            // The rise is measured in single precision, as the column is stored.
            float rise = row.MachinePowerUpriseValue - prev.MachinePowerUpriseValue;
            if (rise > 0)
                checkpoints.Add(new SlotlevelUpCheckPoint(row.SlotLevel, rise));
        }
        if (checkpoints.Count == 0)
            return;
        CheckPoints.AddSpacing(checkpoints, rows, GlobalConstants.SlotCheckPointNum, static cp => cp.Level, static row => row.SlotLevel,
            static level => new SlotlevelUpCheckPoint(level, -1));
    }

    /// <summary>Base cost of leaving <paramref name="level"/> on line 0 to 3; the largest double when there is none.</summary>
    public double GetDataCost(int level, int lineNum) => GetData(level)?.GetMoneyCostForLine(lineNum) ?? double.MaxValue;

    /// <summary>Cost factor of leaving <paramref name="level"/> on line 0 to 3; the largest double when there is none.</summary>
    public double GetDataCostFactor(int level, int lineNum) => GetData(level)?.GetMoneyCostFactorForLine(lineNum) ?? double.MaxValue;

    public SlotlevelUpCheckPoint? GetCheckPoint(int level) => CheckPoints.Next(checkpoints, level, static cp => cp.Level);

    public SlotlevelUpCheckPoint? GetBeforeCheckPoint(int level) => CheckPoints.Before(checkpoints, level, static cp => cp.Level);
}
