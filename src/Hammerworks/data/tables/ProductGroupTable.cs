namespace Hammerworks.Data.Tables;

/// <summary>Product groups.</summary>
public sealed class ProductGroupTable : TableBase<ProductGroupTableData>
{
    // This table's lookups end at the first null row instead of skipping it.
    protected override bool StopAtNullRow => true;

    protected override int KeyOf(ProductGroupTableData row) => row.ProductGroupID;

    /// <summary>The text id of the group's name; the empty text when there is no such group.</summary>
    public string GetStringID(int id) => GetData(id)?.TextID ?? "";
}
