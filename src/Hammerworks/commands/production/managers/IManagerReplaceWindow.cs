using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>The confirmation for moving a manager away from a line of another world factory.</summary>
public interface IManagerReplaceWindow
{
    IManagerMountCell? Component { get; }

    void SetData(long managerGUID, ManagerTableData row, int oldWorldFactoryIndex, int oldLineIndex,
        int newWorldFactoryIndex, int newLineIndex);
}
