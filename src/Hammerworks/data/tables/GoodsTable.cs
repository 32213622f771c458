namespace Hammerworks.Data.Tables;

/// <summary>Goods names; loaded, read by nothing.</summary>
public sealed class GoodsTable : TableBase<GoodsTableData>
{
    protected override int KeyOf(GoodsTableData row) => row.GoodsID;
}
