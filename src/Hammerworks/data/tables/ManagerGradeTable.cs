namespace Hammerworks.Data.Tables;

/// <summary>Manager grades by total stat.</summary>
public sealed class ManagerGradeTable : TableBase<ManagerGradeTableData>
{
    protected override int KeyOf(ManagerGradeTableData row) => row.GradeID;

    /// <summary>The grade whose inclusive range holds <paramref name="statPoint"/>; -1 when none does.</summary>
    public int GetGrade(int statPoint) =>
        FindFirst(statPoint, static (row, p) => row.OverallSkillMin <= p && p <= row.OverallSkillMax)?.GradeID ?? -1;
}
