using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>A cell of the manager list; it starts with an empty record that each fill replaces.</summary>
public interface IManagerMountCell
{
    ManagerStat? Stat { get; }

    void SetData(ManagerStat stat, ManagerTableData row, string gradeIconName, int workingWorldFactoryIndex,
        int workingLineIndex, bool sameFactory, bool working);

    void MakeEmpty();
}
