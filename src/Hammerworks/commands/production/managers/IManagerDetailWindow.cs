using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>One manager's details with its place, remove and fire buttons.</summary>
public interface IManagerDetailWindow
{
    void SetData(ManagerStat stat, ManagerTableData row, ManagerGradeTableData grade, int workingWorldFactoryIndex, int selectedLineIndex);
}
