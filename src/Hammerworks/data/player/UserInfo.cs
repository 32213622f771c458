using Hammerworks.Core.App;
using Hammerworks.Core.Services;
using Hammerworks.Data.Tables;
using Newtonsoft.Json;

namespace Hammerworks.Data.Player;

/// <summary>
/// The whole state of one player. Every public field is a member of the save document, under its
/// own name and in declaration order, so fields must not be renamed, reordered or turned into
/// properties. Operations on factories, machines, managers, quests and counters live in the other
/// parts of this class; saving and loading in UserInfo.Persistence.cs.
/// </summary>
public partial class UserInfo : IInjectable, IServicesPlayerState
{
    [JsonConverter(typeof(EnumKeyMapReader<IntUserInfoIndex, int>))]
    public Dictionary<IntUserInfoIndex, int> intDatas = new();

    [JsonConverter(typeof(EnumKeyMapReader<FloatUserInfoIndex, float>))]
    public Dictionary<FloatUserInfoIndex, float> floatDatas = new();

    [JsonConverter(typeof(EnumKeyMapReader<DoubleUserInfoIndex, double>))]
    public Dictionary<DoubleUserInfoIndex, double> doubleDatas = new();

    [JsonConverter(typeof(EnumKeyMapReader<LongUserInfoIndex, long>))]
    public Dictionary<LongUserInfoIndex, long> longDatas = new();

    public Dictionary<int, double> achievements = new();
    public Dictionary<int, int> receivedAchievementsRewards = new();
    public Dictionary<int, FactoryInfo?> dicFactories = new();
    public Dictionary<int, long> idleCashRemainTime = new();
    public FactoryInfo factories = new();
    public MachineInfo machines = new();
    public List<int> newMachines = new();
    public MachineUpgradeInfo upgrades = new();
    public List<ManagerStat> allManagers = new();
    public List<QuestInfo> quests = new();
    public Dictionary<int, List<QuestInfo>> dicQuests = new();
    public Dictionary<int, WorldSlotInfo> worldSlots = new();
    public Dictionary<int, int> labItems = new();
    public List<int> newLabItems = new();

    /// <summary>The world factory being played; not saved, chosen from the sell-off count at load.</summary>
    protected int selectedWorldFactory;

    private Func<long> utcNowTicks = DefaultUtcNowTicks;

    /// <summary>Replaces the UTC clock (ticks) that stamps saves, rewards and sell-offs; tests pin it.</summary>
    public void SetClock(Func<long> utcTicks) => utcNowTicks = utcTicks ?? DefaultUtcNowTicks;

    internal long NowTicks() => utcNowTicks();

    private static long DefaultUtcNowTicks() => DateTime.UtcNow.Ticks;

    public int GetIntData(IntUserInfoIndex key) => intDatas.TryGetValue(key, out int value) ? value : 0;

    public void SetIntData(IntUserInfoIndex key, int value)
    {
        if (IsQuickSaveKey(key, GetIntData(key), value))
        {
            MarkForQuickSave();
        }

        intDatas[key] = value;
    }

    /// <summary>Adds to an integer store, holding the sum at the int limits: a huge grant must not wrap a store negative.</summary>
    public void AddIntData(IntUserInfoIndex key, int value) => SetIntData(key, SaturatingAdd(GetIntData(key), value));

    /// <summary>A granted amount for an integer store: cut toward zero and held within the int range (not-a-number gives 0).</summary>
    public static int WholeAmount(double amount) =>
        double.IsNaN(amount) ? 0 : amount >= int.MaxValue ? int.MaxValue : amount <= int.MinValue ? int.MinValue : (int)amount;

    /// <summary>The sum of two ints held within the int range instead of wrapping.</summary>
    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public float GetFloatData(FloatUserInfoIndex key) => floatDatas.TryGetValue(key, out float value) ? value : 0f;

    public void SetFloatData(FloatUserInfoIndex key, float value) => floatDatas[key] = value;

    public void AddFloatData(FloatUserInfoIndex key, float value) => floatDatas[key] = GetFloatData(key) + value;

    public double GetDoubleData(DoubleUserInfoIndex key) => doubleDatas.TryGetValue(key, out double value) ? value : 0d;

    /// <summary>Stores a value held finite (see <see cref="FiniteAmount"/>): not-a-number leaves the store as it was.</summary>
    public void SetDoubleData(DoubleUserInfoIndex key, double value)
    {
        double before = GetDoubleData(key);
        value = FiniteAmount(value, before);
        if (IsQuickSaveKey(key, before, value))
        {
            MarkForQuickSave();
        }

        doubleDatas[key] = value;
    }

    /// <summary>
    /// The rule of the double stores, like the saturation of the integer ones: an infinity is held at the largest
    /// finite value of its sign, and not-a-number gives <paramref name="fallback"/>, so no grant, reward or saved
    /// value can leave money infinite or not a number for good.
    /// </summary>
    public static double FiniteAmount(double value, double fallback) =>
        double.IsNaN(value) ? fallback : Math.Clamp(value, double.MinValue, double.MaxValue);

    public void AddDoubleData(DoubleUserInfoIndex key, double value) => SetDoubleData(key, GetDoubleData(key) + value);

    public long GetLongData(LongUserInfoIndex key) => longDatas.TryGetValue(key, out long value) ? value : 0L;

    public void SetLongData(LongUserInfoIndex key, long value)
    {
        if (IsQuickSaveKey(key, GetLongData(key), value))
        {
            MarkForQuickSave();
        }

        longDatas[key] = value;
    }

    /// <summary>The integer-store mirror of an achievement type (0..13); -1 for any other id.</summary>
    public static IntUserInfoIndex GetAchievementIDToIntUserIndex(AchievementTypeID achievementTypeID) =>
        achievementTypeID is >= AchievementTypeID.HAMMER_TAB_COUNT and <= AchievementTypeID.ADD_WATCH_COUNT
            ? (IntUserInfoIndex)((int)IntUserInfoIndex.AchievementHammerTabCount + (int)achievementTypeID)
            : IntUserInfoIndex.Invalid;

    // The services read the shared analytics values through explicit members, so they stay out of the document.
    int IServicesPlayerState.SellOffCount => GetIntData(IntUserInfoIndex.SellOffCount);

    int IServicesPlayerState.SelectedWorldFactory => selectedWorldFactory;

    int IServicesPlayerState.SelectedWorldFactoryLevel => GetSelectedWorldFactoryLevel();

    int IServicesPlayerState.MaxOpenLine => GetMaxOpenFactory(selectedWorldFactory);

    int IServicesPlayerState.MachineCount => GetMachineCount();

    long IServicesPlayerState.AppInstallTimeTicks => GetLongData(LongUserInfoIndex.AppInstallTime);

    public void DebugPrint()
    {
        PlayerLog.Info("print intDatas;");
        foreach (var pair in intDatas)
        {
            PlayerLog.Info("Key: " + pair.Key + "  , value : " + pair.Value);
        }

        PlayerLog.Info("finish intDatas FIN");
        PlayerLog.Info("print doubleDatas;");
        foreach (var pair in doubleDatas)
        {
            PlayerLog.Info("Key: " + pair.Key + "  , value : " + pair.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        PlayerLog.Info("finish doubleDatas FIN");
        machines.DebugPrint();
        upgrades.DebugPrint();
    }
}
