namespace Hammerworks.Data.Tables;

/// <summary>Product steps, grouped by product group in ascending order, steps in group order.</summary>
public sealed class ProductTable : TableBase<ProductTableData>
{
    /// <summary>Entry g is the row position of the first row of product group g, built at load.</summary>
    public List<int> firstIndexes { get; } = new();

    // This table's lookups end at the first null row instead of skipping it.
    protected override bool StopAtNullRow => true;

    protected override int KeyOf(ProductTableData row) => row.ProductID;

    public override void LoadingPostProcess()
    {
        firstIndexes.Clear();
        var rows = Rows;
        if (rows == null)
            return;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row != null && row.ProductGroupID >= firstIndexes.Count)
                firstIndexes.Add(i);
        }
    }

    /// <summary>The first step of <paramref name="groupID"/> at <paramref name="order"/>, skipping null rows.</summary>
    public ProductTableData? GetData(int groupID, int order)
    {
        var rows = Rows;
        if (rows == null)
            return null;
        // Indexed rather than enumerated: the rows are an interface, and its enumerator would be boxed per call.
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row != null && row.ProductGroupID == groupID && row.GroupOrder == order)
                return row;
        }
        return null;
    }

    /// <summary>The number of product groups; -1 when there are none.</summary>
    public int GetMaxIDNums() => firstIndexes.Count == 0 ? -1 : firstIndexes.Count;
}
