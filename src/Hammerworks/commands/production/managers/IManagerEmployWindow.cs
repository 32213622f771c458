using Hammerworks.Data.Player;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>The hire result window: the hired manager, then a redraw.</summary>
public interface IManagerEmployWindow
{
    void SetData(ManagerStat stat);

    void Refresh();
}
