namespace Hammerworks.Data.Tables;

/// <summary>Supply machines, keyed by line index.</summary>
public sealed class SupplyMachineTable : TableBase<SupplyMachineTableData>
{
    protected override int KeyOf(SupplyMachineTableData row) => row.SupplyMachineID;
}
