namespace Hammerworks.Data.Tables;

/// <summary>Experience a machine of each grade needs at one tuning level.</summary>
public sealed class MachineTuningExpTableData : ITableData
{
    public int TuningLevel { get; set; }
    public int RequiredExpGeneral { get; set; }
    public int RequiredExpAdvanced { get; set; }
    public int RequiredExpSuper { get; set; }
    public int RequiredExpLegend { get; set; }
    public int RequiredExpSuperLegend { get; set; }

    /// <summary>Required experience of grade 0 to 4; the largest int for any other grade.</summary>
    public int GetRequiredExp(int grade) => grade switch
    {
        0 => RequiredExpGeneral,
        1 => RequiredExpAdvanced,
        2 => RequiredExpSuper,
        3 => RequiredExpLegend,
        4 => RequiredExpSuperLegend,
        _ => int.MaxValue,
    };

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
