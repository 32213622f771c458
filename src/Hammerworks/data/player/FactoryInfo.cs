namespace Hammerworks.Data.Player;

/// <summary>
/// The saved state of one world factory. A line key in <see cref="mountedMachines"/> exists exactly
/// while the line is open, a slot key exactly while the slot is open; an open slot holds -1 or a
/// machine id. Public fields are the saved members, in save order.
/// </summary>
public class FactoryInfo
{
    public Dictionary<int, Dictionary<int, int>> mountedMachines = new();
    public Dictionary<int, int> products = new();
    public Dictionary<int, int> suppliersLevels = new();
    public Dictionary<int, long> managers = new();

    /// <summary>Product group to highest step reached. Kept in insertion order: the newest opened group is read as the last entry.</summary>
    public OrderedDictionary<int, int> openProductsOrder = new();

    public Dictionary<int, bool> finalProductsADs = new();
    public Dictionary<int, Dictionary<int, int>> slotLevels = new();
    public Dictionary<int, Dictionary<int, SlotInfo>> slots = new();
    public int Level;

    public void SetLevel(int level) => Level = level;

    public int GetLevel() => Level;

    public void DebugPrint()
    {
        PlayerLog.Info("print mountedMachines;");
        foreach (var line in mountedMachines)
        {
            if (line.Value == null)
            {
                continue;
            }

            foreach (var slot in line.Value)
            {
                PlayerLog.Info("Key: " + slot.Key + "  , value  " + slot.Value);
            }
        }

        PlayerLog.Info("finish placedMachines FIN");
        PlayerLog.Info("print managers;");
        foreach (var placement in managers)
        {
            PlayerLog.Info("Key: " + placement.Key + "  , value : " + placement.Value);
        }

        PlayerLog.Info("finish managers FIN");
    }

    /// <summary>Replaces members a hand-edited or damaged document left null, so no operation meets a null map.</summary>
    internal void Repair()
    {
        mountedMachines ??= new();
        products ??= new();
        suppliersLevels ??= new();
        managers ??= new();
        openProductsOrder ??= new();
        finalProductsADs ??= new();
        slotLevels ??= new();
        slots ??= new();
        RepairInner(mountedMachines);
        RepairInner(slotLevels);
        foreach (var key in slots.Keys.ToArray())
        {
            slots[key] ??= new();
        }
    }

    private static void RepairInner(Dictionary<int, Dictionary<int, int>> map)
    {
        foreach (var key in map.Keys.ToArray())
        {
            map[key] ??= new();
        }
    }
}
