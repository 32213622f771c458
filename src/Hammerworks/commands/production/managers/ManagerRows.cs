/*
 * Resolves a manager record into its two table rows for the commands that fill manager windows and
 * cells. The grade is derived from the total stat on each call.
 */
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>A manager's table row and the grade row its total stat falls in.</summary>
public static class ManagerRows
{
    public static bool TryGet(ITableContainer? tables, ManagerStat stat, out ManagerTableData row, out ManagerGradeTableData grade)
    {
        var managerRow = (tables?.GetTable(TableIndex.Manager) as ManagerTable)?.GetData(stat.ID);
        var grades = tables?.GetTable(TableIndex.ManagerGrade) as ManagerGradeTable;
        var gradeRow = grades?.GetData(grades.GetGrade(stat.GetTotalStat()));
        // Either row can be null despite its type, so callers must test the result before using
        // them.
        row = managerRow!;
        grade = gradeRow!;
        return managerRow != null && gradeRow != null;
    }
}
