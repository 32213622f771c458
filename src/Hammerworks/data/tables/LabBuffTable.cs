namespace Hammerworks.Data.Tables;

/// <summary>Lab buff names; loaded, read by nothing.</summary>
public sealed class LabBuffTable : TableBase<LabBuffTableData>
{
    protected override int KeyOf(LabBuffTableData row) => row.BuffID;
}
