/*
 * Holds the managers the player owns in allManagers and records where they work as GUIDs in each
 * factory's managers table, keyed by line. The two sides are linked only by GUID, so a caller
 * displaces a manager before removing it, or the line keeps a GUID that GetManager can no longer
 * find. To get from a line to the manager, pass the result of GetManagerByFactoryIndex to
 * GetManager; the other direction goes through GetFactoryIndexByMangerGUID and
 * GetManagerLineIndex.
 */
using Hammerworks.Core.Util;

namespace Hammerworks.Data.Player;

// Owned managers (at most one per GUID) and their placements on lines.
public partial class UserInfo
{
    public bool AddNewManager(ManagerStat? manager)
    {
        MarkForQuickSave();
        // The GUID lookup keeps the list free of duplicates, which lets GetManager and
        // RemoveManager stop at the first match.
        if (manager == null || !manager.IsValid() || GetManager(manager.GUID) != null)
        {
            return false;
        }

        allManagers.Add(manager);
        return true;
    }

    /// <summary>Removes the owned manager; placements on lines are the caller's concern.</summary>
    public bool RemoveManager(long removeGUID)
    {
        MarkForQuickSave();
        int index = allManagers.FindIndex(manager => manager.GUID == removeGUID);
        if (index < 0)
        {
            return false;
        }

        allManagers.RemoveAt(index);
        return true;
    }

    public ManagerStat? GetManager(long guid)
    {
        foreach (var manager in allManagers)
        {
            if (manager.GUID == guid)
            {
                return manager;
            }
        }

        return null;
    }

    /// <summary>
    /// An index is a position in the list, not an identity: removing a manager shifts those after
    /// it down by one. Keep the GUID for lasting references.
    /// </summary>
    public ManagerStat? GetManagerByIndex(int index) => index >= 0 && index < allManagers.Count ? allManagers[index] : null;

    public int GetTotalManagerNum() => allManagers.Count;

    public List<ManagerStat> GetAllManagers() => allManagers;

    public bool PlacementManager(int worldFactory, int line, long guid)
    {
        MarkForQuickSave();
        var factory = GetFactory(worldFactory);
        if (line == -1 || guid == -1 || factory == null)
        {
            return false;
        }

        // Replaces whoever was on the line. Neither ownership nor a placement on another line is
        // checked, so moving a manager means displacing it from the old line first.
        factory.managers[line] = guid;
        return true;
    }

    public bool DisplacementManager(int worldFactory, int line)
    {
        MarkForQuickSave();
        var factory = GetFactory(worldFactory);
        if (factory == null)
        {
            return false;
        }

        // Removing from a line without a manager is harmless, so true means only that the factory
        // exists.
        factory.managers.Remove(line);
        return true;
    }

    public long GetManagerByFactoryIndex(int worldFactory, int line)
    {
        var factory = GetFactory(worldFactory);
        if (!IsLine(line) || factory == null)
        {
            return -1;
        }

        return factory.managers.TryGetValue(line, out long guid) ? guid : -1;
    }

    /// <summary>
    /// The world factory where the manager works. World factories open in order, so the scan stops
    /// at the first index without a record.
    /// </summary>
    public int GetFactoryIndexByMangerGUID(long managerGUID)
    {
        for (int w = 0; w < GlobalConstants.MaxWorldFactoryNum; w++)
        {
            // With records for 0, 1 and 3, the search ends at 2 and never looks at 3.
            if (GetFactory(w) == null)
            {
                return -1;
            }

            if (GetManagerLineIndex(w, managerGUID) >= 0)
            {
                return w;
            }
        }

        return -1;
    }

    /// <summary>
    /// Returns the lowest line holding the GUID, or -1 when the factory is missing or the manager
    /// is not on it.
    /// </summary>
    public int GetManagerLineIndex(int worldFactory, long managerGUID)
    {
        var factory = GetFactory(worldFactory);
        if (factory == null)
        {
            return -1;
        }

        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            if (factory.managers.TryGetValue(line, out long guid) && guid == managerGUID)
            {
                return line;
            }
        }

        return -1;
    }
}
