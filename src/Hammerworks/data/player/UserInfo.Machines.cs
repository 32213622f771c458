/*
 * Tracks which machines the player owns and where they are mounted. Ownership is split over three
 * collections sharing the machine id: levels in machines, experience in upgrades and unseen
 * arrivals in newMachines; AddMachine and RemoveMachine update them together. Mounts are stored
 * apart, as ids in the slot dictionaries of each world factory, and neither side checks the other.
 * A caller that removes a machine therefore unmounts it as well, and one that mounts a machine
 * checks ownership first. Searches by machine id go through FindMounted, one world factory at a
 * time.
 */
using Hammerworks.Core.Util;

namespace Hammerworks.Data.Player;

// Owned machines with their levels and tuning experience, and machines mounted in slots.
public partial class UserInfo
{
    public int GetMachineCount() => machines.machines.Count;

    /// <summary>
    /// Returns a new list, so a caller can add or remove machines while walking it; GetAllMachines
    /// and GetNewMachines return the live collections.
    /// </summary>
    public List<int> GetAllMachinesID() => new(machines.machines.Keys);

    public Dictionary<int, int> GetAllMachines() => machines.machines;

    public List<int> GetNewMachines() => newMachines;

    /// <summary>
    /// Tests only for a record, while HaveMachine also wants a level above 0. Test data puts
    /// machine 0 at level 0, so HasMachine(0) is true and HaveMachine(0) is false.
    /// </summary>
    public bool HasMachine(int id) => machines.machines.ContainsKey(id);

    public bool HaveMachine(int id) => GetMachineLevel(id) > 0;

    public int GetMachineLevel(int id) => machines.machines.TryGetValue(id, out int level) ? level : -1;

    /// <summary>
    /// No record reads as 0 here, which suits sums and display; GetMachineUpgradeExp returns -1
    /// instead, so it can tell a missing record from no experience.
    /// </summary>
    public int GetMachineExp(int id) => upgrades.upgradesExp.TryGetValue(id, out int exp) ? exp : 0;

    public int GetMachineUpgradeExp(int id) => upgrades.upgradesExp.TryGetValue(id, out int exp) ? exp : -1;

    /// <summary>A machine not yet owned arrives at level 1 with no experience and a new mark.</summary>
    public bool AddMachine(int id)
    {
        MarkForQuickSave();
        if (HasMachine(id))
        {
            return false;
        }

        // All three records are needed: AddMachineExp refuses an id without an experience entry,
        // and MachineLevelUp wants both a level and an experience entry.
        machines.machines[id] = 1;
        newMachines.Add(id);
        return AddUpgradeInfo(id, 0);
    }

    /// <summary>Drops ownership, experience and new mark; slots holding the machine are the caller's concern.</summary>
    public bool RemoveMachine(int id)
    {
        MarkForQuickSave();
        if (!HasMachine(id))
        {
            return false;
        }

        // Removes each occurrence of the id, whereas RemoveNewMachine drops only the first.
        newMachines.RemoveAll(newID => newID == id);
        machines.machines.Remove(id);
        return upgrades.upgradesExp.Remove(id);
    }

    /// <summary>
    /// Sets the starting experience only when there is no entry; an existing value is kept and
    /// false is returned. Use AddMachineExp to increase it.
    /// </summary>
    public bool AddUpgradeInfo(int id, int addExp) => upgrades.upgradesExp.TryAdd(id, addExp);

    public bool RemoveUpgradeInfo(int id) => upgrades.upgradesExp.Remove(id);

    public bool AddMachineExp(int id, int exp)
    {
        MarkForQuickSave();
        if (!upgrades.upgradesExp.TryGetValue(id, out int current))
        {
            return false;
        }

        upgrades.upgradesExp[id] = SaturatingAdd(current, exp);
        return true;
    }

    /// <summary>Raises the level; the experience is left for the caller, which spends what the level needed.</summary>
    public bool MachineLevelUp(int id, int addValue)
    {
        MarkForQuickSave();
        // Both records must exist before anything is written, so a refused call leaves the level
        // as it was.
        if (!upgrades.upgradesExp.ContainsKey(id) || !machines.machines.TryGetValue(id, out int level))
        {
            return false;
        }

        PlayerLog.Info("level up");
        machines.machines[id] = level + addValue;
        return true;
    }

    public bool CanLevelUp(int id)
    {
        _ = id;
        return false;
    }

    public bool IsNewMachine(int id) => newMachines.Contains(id);

    public bool HasNewMachine() => newMachines.Count > 0;

    public void RemoveNewMachine(int id) => newMachines.Remove(id);

    public void RemoveAllNewMachine() => newMachines.Clear();

    /// <summary>
    /// The slot must have an entry and hold a negative id. A slot never opened has no entry and is
    /// refused, as is one already holding a machine; machine id 0 counts as occupied.
    /// </summary>
    public bool CanMountMachine(int worldFactory, int line, int slot)
    {
        var lineSlots = OpenLineSlots(worldFactory, line);
        return lineSlots != null && IsSlot(slot) && lineSlots.TryGetValue(slot, out int current) && current < 0;
    }

    /// <summary>Puts a machine into an open empty slot; ownership and mounts elsewhere are the caller's concern.</summary>
    public bool MountMachine(int worldFactory, int line, int mountIndex, int machineID)
    {
        MarkForQuickSave();
        if (!CanMountMachine(worldFactory, line, mountIndex))
        {
            return false;
        }

        // The null-forgiving mark holds because CanMountMachine has just found this same
        // dictionary.
        OpenLineSlots(worldFactory, line)![mountIndex] = machineID;
        return true;
    }

    /// <summary>
    /// Empties the slot but keeps its entry and level, so another machine can go in at once. An
    /// already empty slot returns false.
    /// </summary>
    public bool UnmountMachine(int worldFactory, int line, int slot)
    {
        MarkForQuickSave();
        var lineSlots = OpenLineSlots(worldFactory, line);
        if (lineSlots == null || !IsSlot(slot) || !lineSlots.TryGetValue(slot, out int current) || current < 0)
        {
            return false;
        }

        lineSlots[slot] = GlobalConstants.UnmountMachineID;
        return true;
    }

    /// <summary>
    /// Empties only the first slot found. A machine mounted twice would need a second call, as
    /// MountMachine does not look for other mounts.
    /// </summary>
    public bool UnmountMachine(int machineID)
    {
        MarkForQuickSave();
        int worldFactory = GetMachineMountedWorldFactory(machineID);
        if (worldFactory < 0)
        {
            return false;
        }

        return UnmountMachine(worldFactory, GetMachineMountedLine(worldFactory, machineID), GetMachineMountedSlot(worldFactory, machineID));
    }

    public int GetMountedMachineID(int worldFactory, int line, int slot)
    {
        var lineSlots = OpenLineSlots(worldFactory, line);
        if (lineSlots == null || !lineSlots.TryGetValue(slot, out int machineID))
        {
            return -1;
        }

        return machineID;
    }

    public int GetMountedMachineID(int line, int slot) => GetMountedMachineID(selectedWorldFactory, line, slot);

    /// <summary>
    /// Counts in the selected world factory only. Testing for 0 or more leaves out empty and
    /// unopened slots, which both read as -1.
    /// </summary>
    public int GetMountedMachineCount()
    {
        int count = 0;
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
            {
                if (GetMountedMachineID(selectedWorldFactory, line, slot) >= 0)
                {
                    count++;
                }
            }
        }

        return count;
    }

    public int GetMachineMountedLine(int worldFactory, int machineID)
    {
        FindMounted(worldFactory, machineID, out int line, out _);
        return line;
    }

    public int GetMachineMountedSlot(int worldFactory, int machineID)
    {
        FindMounted(worldFactory, machineID, out _, out int slot);
        return slot;
    }

    /// <summary>
    /// Walks the whole range and does not stop at a missing factory, unlike the manager search.
    /// When several world factories hold the machine, the lowest index wins.
    /// </summary>
    public int GetMachineMountedWorldFactory(int machineID)
    {
        for (int w = 0; w < GlobalConstants.MaxWorldFactoryNum; w++)
        {
            if (GetMachineMountedLine(w, machineID) >= 0)
            {
                return w;
            }
        }

        return -1;
    }

    public bool IsMachineMounted(int machineID) => GetMachineMountedWorldFactory(machineID) >= 0;

    /// <summary>Whether the machine is mounted on that line of the selected world factory.</summary>
    public bool IsMachineMounted(int line, int machineID) =>
        line >= 0 && GetMachineMountedLine(selectedWorldFactory, machineID) == line;

    // Lines 0..3, then slots 0..4 within each: the first slot holding the machine.
    private void FindMounted(int worldFactory, int machineID, out int line, out int slot)
    {
        // Both stay -1 when nothing is found. The two-argument IsMachineMounted requires line to
        // be 0 or more for this reason: line -1 would otherwise match a machine that is not
        // mounted.
        line = -1;
        slot = -1;
        var factory = GetFactory(worldFactory);
        if (factory == null)
        {
            return;
        }

        for (int l = 0; l < GlobalConstants.MaxFactoryNum; l++)
        {
            if (!factory.mountedMachines.TryGetValue(l, out var lineSlots))
            {
                continue;
            }

            for (int s = 0; s < GlobalConstants.MaxSlotNum; s++)
            {
                // Expects a machine id of 0 or more. Empty slots store -1, so a search for -1
                // would stop at the first empty slot.
                if (lineSlots.TryGetValue(s, out int id) && id == machineID)
                {
                    line = l;
                    slot = s;
                    return;
                }
            }
        }
    }
}
