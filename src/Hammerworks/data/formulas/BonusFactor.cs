using Hammerworks.Core.Util;

namespace Hammerworks.Data.Formulas;

/// <summary>
/// The live boost multipliers read by the economy formulas, by kind and by key (a line index 0..3
/// or the factory-wide key). Every multiplier rests at 1; the boost commands raise and restore them.
/// </summary>
public class BonusFactor
{
    public enum Index : short
    {
        PowerBoost = 0,
        MoneyBoost = 1,
        SupplyBoostSpeed = 2,
        SupplyBoostMaxAmount = 3,
        SuperHammer_0 = 4,
    }


    private readonly Dictionary<Index, Dictionary<int, float>> bonues = new();

    public BonusFactor()
    {
        Add(Index.PowerBoost, GlobalConstants.GlobalIndex, 1f);
        Add(Index.SuperHammer_0, GlobalConstants.GlobalIndex, 1f);
        Add(Index.MoneyBoost, GlobalConstants.GlobalIndex, 1f);
        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            Add(Index.SupplyBoostSpeed, line, 1f);
            Add(Index.SupplyBoostMaxAmount, line, 1f);
        }
    }

    /// <summary>Adds a multiplier only where none exists; an existing value stays.</summary>
    public void Add(Index index, int key, float value) => Inner(index).TryAdd(key, value);

    /// <summary>The multiplier, or 0 for a kind or key never set (supply kinds have no factory-wide key).</summary>
    public float Get(Index index, int key) =>
        bonues.TryGetValue(index, out var byKey) && byKey.TryGetValue(key, out float value) ? value : 0f;

    public void Set(Index index, int key, float value) => Inner(index)[key] = value;

    private Dictionary<int, float> Inner(Index index)
    {
        if (!bonues.TryGetValue(index, out var byKey))
        {
            byKey = new Dictionary<int, float>();
            bonues[index] = byKey;
        }

        return byKey;
    }
}
