namespace Hammerworks.Data.Tables;

/// <summary>Lab item level-up costs by target level.</summary>
public sealed class LabItemLevelUpTable : TableBase<LabItemLevelUpTableData>
{
    protected override int KeyOf(LabItemLevelUpTableData row) => row.TargetLevel;
}
