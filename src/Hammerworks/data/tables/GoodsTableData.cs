namespace Hammerworks.Data.Tables;

/// <summary>A goods name (read by nothing in the game).</summary>
public sealed class GoodsTableData : ITableData
{
    public int GoodsID { get; set; }
    public string TextID { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
