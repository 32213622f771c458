namespace Hammerworks.Data.Tables;

/// <summary>A lab buff name (read by nothing in the game).</summary>
public sealed class LabBuffTableData : ITableData
{
    public int BuffID { get; set; }
    public string BuffNameTextID { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
