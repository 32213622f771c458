using Hammerworks.Core.Util;

namespace Hammerworks.Data.Tables;

/// <summary>Factory levels with their milestones and the level at which each product group opens.</summary>
public sealed class FactoryLevelUpTable : LevelUpTableBase<FactoryLevelUpTableData, FactorylevelUpCheckPoint>
{
    /// <summary>Product group id to the first factory level whose row names it, built at load.</summary>
    public Dictionary<int, int> maxProductID { get; } = new();

    protected override int KeyOf(FactoryLevelUpTableData row) => row.FactoryLevel;

    protected override int CheckPointSpacing => GlobalConstants.FactoryCheckPointNum;

    protected override int LevelOf(FactorylevelUpCheckPoint point) => point.Level;

    public override void LoadingPostProcess()
    {
        maxProductID.Clear();
        base.LoadingPostProcess();
    }

    protected override void ReadStep(FactoryLevelUpTableData prev, FactoryLevelUpTableData row)
    {
        if (row.MaxOpenProductGroupID - prev.MaxOpenProductGroupID > 0 && row.MoneyBonusUpriseCheckPoint > 0)
            checkpoints.Add(new FactorylevelUpCheckPoint(row.FactoryLevel, row.MoneyBonus - prev.MoneyBonus, row.MaxOpenProductGroupID));
        maxProductID.TryAdd(row.MaxOpenProductGroupID, row.FactoryLevel);
    }

    protected override FactorylevelUpCheckPoint EmptyCheckPoint(int level) => new(level, -1, -1);

    /// <summary>The first factory level that opens <paramref name="productID"/>'s group; -1 when none does.</summary>
    public int GetLevelToOpenProductGroupID(int productID) => maxProductID.TryGetValue(productID, out var level) ? level : -1;
}
