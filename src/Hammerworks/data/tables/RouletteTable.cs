namespace Hammerworks.Data.Tables;

/// <summary>Roulettes; loaded, read by nothing.</summary>
public sealed class RouletteTable : TableBase<RouletteTableData>
{
    protected override int KeyOf(RouletteTableData row) => row.RouletteID;
}
