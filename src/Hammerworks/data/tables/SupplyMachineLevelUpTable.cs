using Hammerworks.Core.Util;

namespace Hammerworks.Data.Tables;

/// <summary>Supply-machine levels with their milestones.</summary>
public sealed class SupplyMachineLevelUpTable : TableBase<SupplyMachineLevelUpTableData>
{
    /// <summary>Milestones in level order, built at load.</summary>
    public List<SupplyMachineLevelUpCheckPoint> checkpoints { get; } = new();

    protected override int KeyOf(SupplyMachineLevelUpTableData row) => row.SupplyMachineLevel;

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
            var rise = row.MaxSupplyCount - prev.MaxSupplyCount;
            if (rise > 0)
                checkpoints.Add(new SupplyMachineLevelUpCheckPoint(row.SupplyMachineLevel, rise));
        }
        if (checkpoints.Count == 0)
            return;
        CheckPoints.AddSpacing(checkpoints, rows, GlobalConstants.SupplyMachineCheckPointNum, static cp => cp.Level, static row => row.SupplyMachineLevel,
            static level => new SupplyMachineLevelUpCheckPoint(level, -1));
    }

    public SupplyMachineLevelUpCheckPoint? GetCheckPoint(int level) => CheckPoints.Next(checkpoints, level, static cp => cp.Level);

    public SupplyMachineLevelUpCheckPoint? GetBeforeCheckPoint(int level) => CheckPoints.Before(checkpoints, level, static cp => cp.Level);
}
