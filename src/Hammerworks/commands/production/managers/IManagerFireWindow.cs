using Hammerworks.Data.Player;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>The confirmation for letting a manager go.</summary>
public interface IManagerFireWindow
{
    void SetData(ManagerStat stat);
}
