using Hammerworks.Core.Util;

namespace Hammerworks.Data.Tables;

/// <summary>Factory levels with their milestones and the level at which each product group opens.</summary>
public sealed class FactoryLevelUpTable : TableBase<FactoryLevelUpTableData>
{
    /// <summary>Milestones in level order, built at load.</summary>
    public List<FactorylevelUpCheckPoint> checkpoints { get; } = new();

    /// <summary>Product group id to the first factory level whose row names it, built at load.</summary>
    public Dictionary<int, int> maxProductID { get; } = new();

    protected override int KeyOf(FactoryLevelUpTableData row) => row.FactoryLevel;

    public override void LoadingPostProcess()
    {
        checkpoints.Clear();
        maxProductID.Clear();
        var rows = Rows;
        if (rows == null || rows.Count == 0)
            return;
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            var prev = rows[i - 1];
            if (row == null || prev == null)
                return;
            if (row.MaxOpenProductGroupID - prev.MaxOpenProductGroupID > 0 && row.MoneyBonusUpriseCheckPoint > 0)
                checkpoints.Add(new FactorylevelUpCheckPoint(row.FactoryLevel, row.MoneyBonus - prev.MoneyBonus, row.MaxOpenProductGroupID));
            maxProductID.TryAdd(row.MaxOpenProductGroupID, row.FactoryLevel);
        }
        if (checkpoints.Count == 0)
            return;
        CheckPoints.AddSpacing(checkpoints, rows, GlobalConstants.FactoryCheckPointNum, static cp => cp.Level, static row => row.FactoryLevel,
            static level => new FactorylevelUpCheckPoint(level, -1, -1));
    }

    public FactorylevelUpCheckPoint? GetCheckPoint(int level) => CheckPoints.Next(checkpoints, level, static cp => cp.Level);

    public FactorylevelUpCheckPoint? GetBeforeCheckPoint(int level) => CheckPoints.Before(checkpoints, level, static cp => cp.Level);

    /// <summary>The first factory level that opens <paramref name="productID"/>'s group; -1 when none does.</summary>
    public int GetLevelToOpenProductGroupID(int productID) => maxProductID.TryGetValue(productID, out var level) ? level : -1;
}
