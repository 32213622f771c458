namespace Hammerworks.Data.Tables;

/// <summary>Weight of one tuning level when an owned machine is drawn again.</summary>
public sealed class BoxSameMachineSelectTableData : ITableData
{
    public int TuningLevel { get; set; }
    public int SelectWeight { get; set; }

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
