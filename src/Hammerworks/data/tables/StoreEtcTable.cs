namespace Hammerworks.Data.Tables;

/// <summary>Shop goods bought with in-game currency.</summary>
public sealed class StoreEtcTable : TableBase<StoreEtcTableData>
{
    protected override int KeyOf(StoreEtcTableData row) => row.EtcID;
}
