namespace Hammerworks.Data.Tables;

/// <summary>Vehicles, keyed by line index.</summary>
public sealed class VehicleTable : TableBase<VehicleTableData>
{
    protected override int KeyOf(VehicleTableData row) => row.VehicleID;
}
