/*
 * Holds one product group row, which ProductGroupTable finds by ProductGroupID to hand out its
 * TextID.
 */
namespace Hammerworks.Data.Tables;

/// <summary>A product group and its name.</summary>
public sealed class ProductGroupTableData : ITableData
{
    public int ProductGroupID { get; set; }
    public string TextID { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
