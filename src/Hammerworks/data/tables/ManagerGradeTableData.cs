namespace Hammerworks.Data.Tables;

/// <summary>One manager grade by the range of total stat.</summary>
public sealed class ManagerGradeTableData : ITableData
{
    public int GradeID { get; set; }
    public int OverallSkillMin { get; set; }
    public int OverallSkillMax { get; set; }
    public string GradeIconName { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
