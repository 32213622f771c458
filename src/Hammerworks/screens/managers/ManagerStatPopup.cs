using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;

namespace Hammerworks.Screens.Managers;

/// <summary>
/// A popup about one manager (the one just hired, the one to let go): it opens only with a manager set, fills its
/// header when it opens and forgets the manager when it closes.
/// </summary>
public abstract class ManagerStatPopup : WindowBase
{
    internal ManagerHeader header = null!;
    protected ManagerStat? managerStat;

    public ManagerStat? Shown => managerStat;

    public ManagerMountComponent Card => header.Card;

    public ManagerStatRows Stats => header.Stats;

    public void SetData(ManagerStat stat)
    {
        if (stat != null)
            managerStat = stat;
    }

    public override Task Open()
    {
        if (managerStat == null)
            return Task.CompletedTask;
        Refresh();
        return base.Open();
    }

    public override Task Close()
    {
        managerStat = null;
        return base.Close();
    }

    public abstract void Refresh();
}
