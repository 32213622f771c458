/*
 * Carries the two managers of one list row as plain mutable fields, so a row object can be
 * refilled or cleared instead of replaced.
 */
using Hammerworks.Data.Player;

namespace Hammerworks.Screens.Managers;

/// <summary>One row of the manager list: two cards, null for an empty one.</summary>
public sealed class ManagerMountScrollItemData
{
    public ManagerMountScrollItemData(ManagerStat? stat1, ManagerStat? stat2)
    {
        this.stat1 = stat1;
        this.stat2 = stat2;
    }

    public ManagerStat? stat1;
    public ManagerStat? stat2;

    /// <summary>
    /// Index 0 sets the first card; any other index sets the second, without a range check.
    /// </summary>
    public void SetManagerStat(ManagerStat? stat, int index)
    {
        if (index == 0)
            stat1 = stat;
        else
            stat2 = stat;
    }

    public void SetManagerStat(ManagerStat? first, ManagerStat? second)
    {
        stat1 = first;
        stat2 = second;
    }

    public void Clear()
    {
        stat1 = null;
        stat2 = null;
    }
}
