namespace Hammerworks.Data.Tables;

/// <summary>Tuning materials a machine of each grade needs at one tuning level.</summary>
public sealed class MachineTuningMaterialTableData : ITableData
{
    public int TuningLevel { get; set; }
    public int RequiredMaterialGeneral { get; set; }
    public int RequiredMaterialAdvanced { get; set; }
    public int RequiredMaterialSuper { get; set; }
    public int RequiredMaterialLegend { get; set; }
    public int RequiredMaterialSuperLegend { get; set; }

    /// <summary>Required materials of grade 0 to 4; the largest int for any other grade.</summary>
    public int GetMaterialCount(int grade) => grade switch
    {
        0 => RequiredMaterialGeneral,
        1 => RequiredMaterialAdvanced,
        2 => RequiredMaterialSuper,
        3 => RequiredMaterialLegend,
        4 => RequiredMaterialSuperLegend,
        _ => int.MaxValue,
    };

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
