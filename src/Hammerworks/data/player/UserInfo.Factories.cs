using Hammerworks.Core.Util;

namespace Hammerworks.Data.Player;

// World factories, lines, slots, supply machines and product orders. Every operation is total:
// something that does not exist yields a sentinel or false and changes nothing.
public partial class UserInfo
{
    private static bool IsLine(int line) => line >= 0 && line < GlobalConstants.MaxFactoryNum;

    private static bool IsSlot(int slot) => slot >= 0 && slot < GlobalConstants.MaxSlotNum;

    public int GetSelectedWorldFactory() => selectedWorldFactory;

    /// <summary>
    /// Checks only the range, not that the world factory has a record; after selecting one without
    /// a record, GetSelectedWorldFactoryLevel returns -1.
    /// </summary>
    public bool SetSelectedWorldFactory(int factory)
    {
        if (factory < 0 || factory >= GlobalConstants.MaxWorldFactoryNum)
        {
            return false;
        }

        selectedWorldFactory = factory;
        return true;
    }

    /// <summary>
    /// Null covers both a missing key and a key stored with a null value, so callers need a single
    /// test. The record returned is the live one: changes to it change the player state.
    /// </summary>
    public FactoryInfo? GetFactory(int worldFactory)
    {
        if (dicFactories == null || dicFactories.Count == 0)
        {
            return null;
        }

        return dicFactories.TryGetValue(worldFactory, out var factory) ? factory : null;
    }

    public void AddNewFactory(int worldFactory)
    {
        MarkForQuickSave();
        // A key holding null counts as missing and gets a fresh record, while an existing factory
        // is left alone so that its progress survives a second call.
        if (dicFactories.TryGetValue(worldFactory, out var factory) && factory != null)
        {
            return;
        }

        dicFactories[worldFactory] = new FactoryInfo();
    }

    /// <summary>
    /// A missing record reads as level 0 here but as -1 in GetSelectedWorldFactoryLevel, so only
    /// the latter tells a missing factory from one at level 0.
    /// </summary>
    public int GetFactoryLevel(int worldFactory) => GetFactory(worldFactory)?.Level ?? 0;

    public int GetSelectedWorldFactoryLevel() => GetFactory(selectedWorldFactory)?.Level ?? -1;

    public void AddSelectedWorldFactoryLevel(int add)
    {
        MarkForQuickSave();
        var factory = GetFactory(selectedWorldFactory);
        if (factory != null)
        {
            factory.Level = SaturatingAdd(factory.Level, add);
        }
    }

    public void SetSelectedWorldFactoryLevel(int level)
    {
        MarkForQuickSave();
        var factory = GetFactory(selectedWorldFactory);
        if (factory != null)
        {
            factory.Level = level;
        }
    }

    public int GetWorldHighestFactoryLevel()
    {
        // Starting at 0 makes 0 the answer when no factory exists. The scan covers the whole index
        // range and passes over gaps.
        int highest = 0;
        for (int w = 0; w < GlobalConstants.MaxWorldFactoryNum; w++)
        {
            var factory = GetFactory(w);
            if (factory != null && factory.Level > highest)
            {
                highest = factory.Level;
            }
        }

        return highest;
    }

    /// <summary>The next world factory can be bought once every line has its last slot open and the level is reached.</summary>
    public bool CanBuyNewWorldFactory(int worldFactory, int canBuyFactoryLevel)
    {
        var factory = GetFactory(worldFactory);
        if (factory == null)
        {
            return false;
        }

        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            // Index 3 or less means the line lacks slot 4, the last one; a closed line gives -1
            // and fails the same test. Levels of 4, 4, 4 and 3 for the four lines therefore refuse
            // the purchase whatever the factory level is.
            if (GetMaxSlotIndex(worldFactory, line) <= 3)
            {
                return false;
            }
        }

        return factory.Level >= canBuyFactoryLevel;
    }

    /// <summary>
    /// Gives the live slot dictionary of a line (slot to machine id), or null when the line is out
    /// of range, the factory is missing or the line has no entry. Writing to the result mounts or
    /// unmounts machines directly.
    /// </summary>
    private Dictionary<int, int>? OpenLineSlots(int worldFactory, int line)
    {
        if (!IsLine(line))
        {
            return null;
        }

        var factory = GetFactory(worldFactory);
        if (factory == null)
        {
            return null;
        }

        return factory.mountedMachines.TryGetValue(line, out var lineSlots) ? lineSlots : null;
    }

    public bool OpenFactory(int worldFactory, int line)
    {
        MarkForQuickSave();
        var factory = GetFactory(worldFactory);
        if (!IsLine(line) || factory == null)
        {
            return false;
        }

        if (factory.mountedMachines.ContainsKey(line) || (line > 0 && !IsOpenFactory(worldFactory, line - 1)))
        {
            return false;
        }

        // A line opens without a manager: product group 0, supplier level 1 and slot 0.
        factory.mountedMachines[line] = new Dictionary<int, int>();
        // These calls follow the creation of the slot dictionary because OpenSlot looks it up and
        // would return false without it. OpenSlot then gives slot 0 level 1, which is what makes
        // IsOpenFactory true.
        SetSupplierProduct(worldFactory, line, 0);
        SetSupplierSlotLevel(worldFactory, line, 1);
        OpenSlot(worldFactory, line, 0);
        return true;
    }

    /// <summary>
    /// Needs both the slot dictionary and a level above 0 for slot 0. Closing slot 0 alone thus
    /// makes the line read as closed although its dictionary remains, and OpenSlot on slot 0 opens
    /// it again.
    /// </summary>
    public bool IsOpenFactory(int worldFactory, int line)
    {
        if (OpenLineSlots(worldFactory, line) == null)
        {
            return false;
        }

        return GetSlotLevel(worldFactory, line, 0) > 0;
    }

    /// <summary>
    /// Looks only for a slot 0 entry and ignores its level. After CloseSlot on slot 0 without
    /// destroying it, this still returns true while IsOpenFactory returns false.
    /// </summary>
    public bool IsRunningFactory(int worldFactory, int line)
    {
        var factory = GetFactory(worldFactory);
        return factory != null
            && factory.mountedMachines.TryGetValue(line, out var lineSlots)
            && lineSlots.ContainsKey(0);
    }

    /// <summary>The last line n such that lines 0..n are all open; -1 when line 0 is closed.</summary>
    public int GetMaxOpenFactory(int worldFactory)
    {
        int highest = -1;
        for (int line = 0; line < GlobalConstants.MaxFactoryNum && IsOpenFactory(worldFactory, line); line++)
        {
            highest = line;
        }

        return highest;
    }

    /// <summary>
    /// Hands out the live dictionary, not a copy, so a caller that edits it changes the mounts.
    /// </summary>
    public Dictionary<int, int>? GetFactorySlots(int worldFactory, int line) => OpenLineSlots(worldFactory, line);

    public bool CloseFactory(int worldFactory, int line)
    {
        var lineSlots = OpenLineSlots(worldFactory, line);
        var factory = GetFactory(worldFactory);
        if (lineSlots == null || factory == null)
        {
            return false;
        }

        // The keys are copied first because the loop removes entries from the dictionary it walks.
        foreach (int slot in lineSlots.Keys.ToArray())
        {
            SetSlotLevel(worldFactory, line, slot, 0);
            lineSlots.Remove(slot);
        }

        // Slot levels stay behind as 0, so the line has to be reopened through OpenFactory, which
        // sets slot 0 back to 1.
        factory.mountedMachines.Remove(line);
        factory.suppliersLevels.Remove(line);
        // Written directly rather than through SetSupplierProduct, which would also create a
        // product order entry for group -1.
        factory.products[line] = -1;
        return true;
    }

    public bool OpenSlot(int worldFactory, int line, int slot)
    {
        MarkForQuickSave();
        var lineSlots = OpenLineSlots(worldFactory, line);
        if (lineSlots == null || !IsSlot(slot))
        {
            return false;
        }

        // Opening a slot that holds a machine empties it: the machine is no longer mounted.
        lineSlots[slot] = GlobalConstants.UnmountMachineID;
        SetSlotLevel(worldFactory, line, slot, 1);
        return true;
    }

    /// <summary>
    /// Three kinds of result: a machine id of 0 or more, UnmountMachineID for an open empty slot,
    /// and Unopen for a slot or line that is not there. GetMountedMachineID folds the last two into
    /// -1.
    /// </summary>
    public int GetSlot(int worldFactory, int line, int slot)
    {
        var lineSlots = OpenLineSlots(worldFactory, line);
        if (lineSlots == null || !lineSlots.TryGetValue(slot, out int machineID))
        {
            return GlobalConstants.Unopen;
        }

        return machineID;
    }

    /// <summary>
    /// Scans from the top down and returns the first slot present, so gaps do not matter: slots 0
    /// and 3 alone give 3. An empty slot counts, because only the key is tested.
    /// </summary>
    public int GetMaxSlotIndex(int worldFactory, int line)
    {
        var lineSlots = OpenLineSlots(worldFactory, line);
        if (lineSlots == null)
        {
            return -1;
        }

        for (int slot = GlobalConstants.MaxSlotNum - 1; slot >= 0; slot--)
        {
            if (lineSlots.ContainsKey(slot))
            {
                return slot;
            }
        }

        return -1;
    }

    /// <summary>
    /// Writes the level without asking whether the line or slot is open, and creates the line's
    /// level table on first use. OpenSlot and CloseSlot rely on this to keep levels in step with
    /// the slot dictionary.
    /// </summary>
    public void SetSlotLevel(int worldFactory, int line, int slot, int level)
    {
        MarkForQuickSave();
        var factory = GetFactory(worldFactory);
        if (!IsLine(line) || !IsSlot(slot) || factory == null)
        {
            return;
        }

        if (!factory.slotLevels.TryGetValue(line, out var levels))
        {
            levels = new Dictionary<int, int>();
            factory.slotLevels[line] = levels;
        }

        levels[slot] = level;
    }

    /// <summary>Slot level in the selected world factory; -1 when out of range or absent.</summary>
    public int GetSlotLevel(int line, int slot) => GetSlotLevel(selectedWorldFactory, line, slot);

    /// <summary>Slot level in <paramref name="worldFactory"/>; -1 when out of range or absent.</summary>
    public int GetSlotLevel(int worldFactory, int line, int slot)
    {
        var factory = GetFactory(worldFactory);
        if (!IsLine(line) || !IsSlot(slot) || factory == null)
        {
            return -1;
        }

        return factory.slotLevels.TryGetValue(line, out var levels) && levels.TryGetValue(slot, out int level) ? level : -1;
    }

    /// <summary>Removes (destroy) or empties an open slot and sets its slot level to 0.</summary>
    public bool CloseSlot(int worldFactory, int line, int slot, bool destroySlotIndex)
    {
        var lineSlots = OpenLineSlots(worldFactory, line);
        if (lineSlots == null || !IsSlot(slot) || !lineSlots.ContainsKey(slot))
        {
            return false;
        }

        // Destroying removes the key, so GetSlot then reports Unopen and MountMachine refuses the
        // slot. Emptying keeps the key, so a machine can still be mounted there although the level
        // is 0.
        if (destroySlotIndex)
        {
            lineSlots.Remove(slot);
        }
        else
        {
            lineSlots[slot] = GlobalConstants.UnmountMachineID;
        }

        SetSlotLevel(worldFactory, line, slot, 0);
        return true;
    }

    /// <summary>
    /// Closes the slots rather than just emptying them: each one present drops to level 0, so the
    /// line no longer passes IsOpenFactory. To free a single slot and keep its level, use
    /// UnmountMachine.
    /// </summary>
    public bool UnmountAllMachine(int worldFactory, int line, bool destroySlot)
    {
        if (OpenLineSlots(worldFactory, line) == null)
        {
            return false;
        }

        for (int slot = 0; slot < GlobalConstants.MaxSlotNum; slot++)
        {
            // The result is ignored because slots that were never opened return false, which is
            // expected here.
            CloseSlot(worldFactory, line, slot, destroySlot);
        }

        return true;
    }

    public void AddSlotLevel(int worldFactory, int line, int slot, int value)
    {
        MarkForQuickSave();
        int level = GetSlotLevel(worldFactory, line, slot);
        // Only an open slot grows. Level 0 (closed) and -1 (no record) are left as they are, so
        // adding a level cannot open a slot.
        if (level > 0)
        {
            SetSlotLevel(worldFactory, line, slot, level + value);
        }
    }

    public bool SetSupplierProduct(int worldFactory, int line, int productGroupID)
    {
        MarkForQuickSave();
        var factory = GetFactory(worldFactory);
        if (!IsLine(line) || factory == null)
        {
            return false;
        }

        factory.products[line] = productGroupID;
        // A negative order means the group has no entry yet, so it starts at step 0. A group
        // already at step 3 keeps that step when another line switches to it.
        if (GetProductOrder(worldFactory, productGroupID) < 0)
        {
            SetProductOrder(worldFactory, productGroupID, 0);
        }

        return true;
    }

    public int GetSupplierProduct(int worldFactory, int line)
    {
        var factory = GetFactory(worldFactory);
        if (!IsLine(line) || factory == null)
        {
            return -1;
        }

        return factory.products.TryGetValue(line, out int group) ? group : -1;
    }

    public void SetSupplierSlotLevel(int worldFactory, int line, int level)
    {
        MarkForQuickSave();
        var factory = GetFactory(worldFactory);
        if (IsLine(line) && factory != null)
        {
            factory.suppliersLevels[line] = level;
        }
    }

    public int GetSupplierSlotLevel(int worldFactory, int line)
    {
        var factory = GetFactory(worldFactory);
        if (!IsLine(line) || factory == null)
        {
            return -1;
        }

        return factory.suppliersLevels.TryGetValue(line, out int level) ? level : -1;
    }

    public void RemoveSupplierSlot(int worldFactory, int line) => GetFactory(worldFactory)?.suppliersLevels.Remove(line);

    /// <summary>
    /// Goes through the index, so the two methods agree on the line; -1 means no line has a
    /// supplier level of 0 or more.
    /// </summary>
    public int GetHighestSupplierSlotLevel(int worldFactory)
    {
        int index = GetHighestSupplierSlotLevelIndex(worldFactory);
        return index < 0 ? -1 : GetSupplierSlotLevel(worldFactory, index);
    }

    /// <summary>The first line holding the highest supplier level; ties keep the lower line.</summary>
    public int GetHighestSupplierSlotLevelIndex(int worldFactory)
    {
        // A line without a supplier reads as -1 and cannot beat this start value. Levels 2, 5, 5
        // and none give index 1, since the later 5 is not greater.
        int best = -1;
        int index = -1;
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            int level = GetSupplierSlotLevel(worldFactory, line);
            if (level > best)
            {
                best = level;
                index = line;
            }
        }

        return index;
    }

    /// <summary>
    /// Accepts steps from 0 to ProductMaxOrder - 1 and silently ignores others. The step is stored
    /// even when it is lower than the present one, so a caller that wants only progress compares
    /// first.
    /// </summary>
    public void SetProductOrder(int worldFactory, int productGroupID, int order)
    {
        MarkForQuickSave();
        var factory = GetFactory(worldFactory);
        if (order < 0 || order >= GlobalConstants.ProductMaxOrder || factory == null)
        {
            return;
        }

        factory.openProductsOrder[productGroupID] = order;
    }

    /// <summary>The highest step reached by a product group; -2 for a group never opened, -1 without a record.</summary>
    public int GetProductOrder(int worldFactory, int productID)
    {
        var factory = GetFactory(worldFactory);
        if (factory == null)
        {
            return -1;
        }

        return factory.openProductsOrder.TryGetValue(productID, out int order) ? order : -2;
    }

    public void RemoveProductOrder(int worldFactory, int productID) => GetFactory(worldFactory)?.openProductsOrder.Remove(productID);

    /// <summary>The most recently opened product group that has gone past its first step; 0 when none.</summary>
    public int GetHighestProductID(int worldFactory)
    {
        var factory = GetFactory(worldFactory);
        if (factory == null)
        {
            return 0;
        }

        // Keeps the last matching pair in enumeration order, not the largest id: group 5 at step 1
        // followed by group 2 at step 3 gives 2.
        int highest = 0;
        foreach (var pair in factory.openProductsOrder)
        {
            if (pair.Value > 0)
            {
                highest = pair.Key;
            }
        }

        return highest;
    }

    /// <summary>
    /// One world factory among the first SellOffCount that has reached the step is enough. A count
    /// of 0 or less skips the loop and gives false; missing factories read as -1 and unopened
    /// groups as -2, so neither meets a step of 0 or more.
    /// </summary>
    public bool IsOpenProductOrderByAllFactory(int productGroupID, int order)
    {
        // Only world factories 0..11 can exist; a damaged count must not turn this into a long loop.
        int sellOffCount = Math.Min(GetIntData(IntUserInfoIndex.SellOffCount), GlobalConstants.MaxWorldFactoryNum);
        for (int w = 0; w < sellOffCount; w++)
        {
            if (GetProductOrder(w, productGroupID) >= order)
            {
                return true;
            }
        }

        return false;
    }

    public int GetProductGroupIDCount(int worldFactory) => GetFactory(worldFactory)?.openProductsOrder.Count ?? -1;

    /// <summary>
    /// The comparison with true is needed because a missing factory makes the conditional call
    /// yield null. No entry and a stored false both read as not shown.
    /// </summary>
    public bool IsShowFinalProductOrderAD(int worldFactory, int productID) =>
        GetFactory(worldFactory)?.finalProductsADs.TryGetValue(productID, out bool shown) == true && shown;

    /// <summary>
    /// TryAdd writes only when the product has no entry, so repeated calls change nothing.
    /// </summary>
    public void SetShowFinalProductOrderAD(int worldFactory, int productID) =>
        GetFactory(worldFactory)?.finalProductsADs.TryAdd(productID, true);
}
