using System.Text;
using Hammerworks.Core.Util;
using Newtonsoft.Json;

namespace Hammerworks.Data.Player;

// The save document, the first-start state, start-up preparation, the two migrations of older
// saves and the cloud takeover.
public partial class UserInfo
{
    // Default settings: the document's form (compact, fields in order, "60.0", "NaN", enum keys as
    // names) is the writer's default output, so nothing here may change it. Type names stay off so a
    // document can never choose the types it creates.
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.None,
    });

    private UserInfoStorage? storage;

    internal void BindStorage(UserInfoStorage? target) => storage = target;

    /// <summary>Writes the document under "s2" once the state is a playable game; otherwise does nothing.</summary>
    public static void Save(UserInfo? info)
    {
        if (info == null || !info.IsSaveable())
        {
            return;
        }

        info.StampLastPlayTime();
        info.newMachines.Clear();
        info.ClearQuickSave();
        info.storage?.Write(info.GetJson());
    }

    /// <summary>Whether <see cref="Save"/> would write this state: slot 0 of line 0 of the played world factory is open and a play time exists.</summary>
    public bool IsSaveable() =>
        dicFactories != null && GetSlotLevel(0, 0) >= 1 && GetLongData(LongUserInfoIndex.LastPlayTime) > 0;

    /// <summary>Reads a document; null for null or empty text and for text that is not a document.</summary>
    public static UserInfo? FromJson(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        if (!TryParse(text, out var info, out string? error))
        {
            PlayerLog.Info("UserInfo: unreadable document: " + error);
            return null;
        }

        return info;
    }

    internal static bool TryParse(string text, out UserInfo? info, out string? error)
    {
        info = null;
        error = null;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text));
            info = Serializer.Deserialize<UserInfo>(reader);
            if (info == null)
            {
                error = "the document is null";
                return false;
            }

            // Trailing text after the document means the text was spliced or damaged.
            if (reader.Read())
            {
                info = null;
                error = "text after the end of the document";
                return false;
            }

            info.Repair();
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            info = null;
            error = ex.Message;
            return false;
        }
    }

    public string GetJson()
    {
        var builder = new StringBuilder(4096);
        using (var writer = new StringWriter(builder, System.Globalization.CultureInfo.InvariantCulture))
        {
            Serializer.Serialize(writer, this);
        }

        return builder.ToString();
    }

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(GetJson());

    /// <summary>Kept for callers of the old interface; the document is made by <see cref="GetJson"/>.</summary>
    public void ToJson()
    {
    }

    /// <summary>Fills this object as a new game, then saves the object passed in.</summary>
    public void FirstStartSetting(UserInfo? info)
    {
        if (info == null)
        {
            return;
        }

        AddNewFactory(0);
        var factory = GetFactory(0);
        if (factory == null)
        {
            return;
        }

        factory.Level = 1;
        OpenFactory(0, 0);
        OpenSlot(0, 0, 1);

        SetLongData(LongUserInfoIndex.LastPlayTime, NowTicks());
        SetLongData(LongUserInfoIndex.AppInstallTime, NowTicks());
        SetIntData(IntUserInfoIndex.TutorialIndex, 0);
        SetIntData(IntUserInfoIndex.FreeTutorialIndex, 0);
        SetIntData(IntUserInfoIndex.BoxLevelGachaLevel, 1);
        Save(info);
    }

    /// <summary>Prepares a loaded or new state at every start; runs the migrations of older saves.</summary>
    public void Init()
    {
        if (quests.Count == 0)
        {
            for (int i = 0; i < GlobalConstants.MaxQuestNum; i++)
            {
                quests.Add(new QuestInfo());
            }
        }

        if (dicQuests.Count == 0)
        {
            InitQuests();
        }

        if (worldSlots.Count == 0)
        {
            worldSlots[0] = new WorldSlotInfo();
        }

        if (GetLongData(LongUserInfoIndex.AppInstallTime) <= 0)
        {
            SetLongData(LongUserInfoIndex.AppInstallTime, NowTicks());
        }

        FixV1_03_1_MachineBug();
        Convert1_05_SaveFile();
        SelectNewestWorldFactory();

        if (GetIntData(IntUserInfoIndex.BoxLevelGachaLevel) <= 0)
        {
            SetIntData(IntUserInfoIndex.BoxLevelGachaLevel, 1);
        }
    }

    public void InitQuests()
    {
        for (int w = 0; w < GlobalConstants.MaxWorldFactoryNum; w++)
        {
            if (!dicQuests.ContainsKey(w))
            {
                dicQuests[w] = new List<QuestInfo>();
            }

            for (int i = 0; i < GlobalConstants.MaxQuestNum; i++)
            {
                AddQuest(w, QuestInfo.Locked());
            }
        }
    }

    /// <summary>
    /// The newest world factory (the sell-off count) is the one played. A count past the last world
    /// factory, or one naming a world factory the state does not hold (a damaged save), falls back to
    /// the newest world factory that exists, so the game keeps playing and saving.
    /// </summary>
    private void SelectNewestWorldFactory() => selectedWorldFactory = GetNewestWorldFactory();

    /// <summary>The world factory this state plays once loaded (see <see cref="SelectNewestWorldFactory"/>).</summary>
    public int GetNewestWorldFactory()
    {
        int newest = Math.Clamp(GetIntData(IntUserInfoIndex.SellOffCount), 0, GlobalConstants.MaxWorldFactoryNum - 1);
        for (int w = newest; w >= 0; w--)
        {
            if (GetFactory(w) != null)
            {
                return w;
            }
        }

        return newest;
    }

    /// <summary>Machines 28 to 30 of an old version were renumbered 25 to 27.</summary>
    public void FixV1_03_1_MachineBug()
    {
        ReplaceRenumberedMachine(28, 25);
        ReplaceRenumberedMachine(29, 26);
        ReplaceRenumberedMachine(30, 27);
    }

    private void ReplaceRenumberedMachine(int oldID, int newID)
    {
        if (!HasMachine(oldID))
        {
            return;
        }

        int line = GetMachineMountedLine(0, oldID);
        int slot = GetMachineMountedSlot(0, oldID);
        if (line >= 0)
        {
            UnmountMachine(0, line, slot);
            RemoveMachine(oldID);
            RemoveUpgradeInfo(oldID);
            AddMachine(newID);
            MountMachine(0, line, slot, newID);
        }
        else
        {
            RemoveMachine(oldID);
            RemoveUpgradeInfo(oldID);
            AddMachine(newID);
        }

        // Saves of that version still hold the single-factory record, which the conversion copies
        // later; a slot there (or in any other world factory) must not keep a machine no longer owned.
        ReplaceMounted(factories, oldID, newID);
        foreach (var record in dicFactories.Values)
        {
            ReplaceMounted(record, oldID, newID);
        }
    }

    private static void ReplaceMounted(FactoryInfo? record, int oldID, int newID)
    {
        if (record == null)
        {
            return;
        }

        foreach (var lineSlots in record.mountedMachines.Values)
        {
            foreach (int slot in lineSlots.Keys.ToArray())
            {
                if (lineSlots[slot] == oldID)
                {
                    lineSlots[slot] = newID;
                }
            }
        }
    }

    /// <summary>Turns a save made before world factories existed into one world factory per sell-off.</summary>
    public void Convert1_05_SaveFile()
    {
        if (dicFactories.Count != 0)
        {
            return;
        }

        // Saves of that version never passed the last world factory; a count beyond it (a damaged save)
        // must not create a world factory per count, nor put the old factory where it cannot be played.
        int current = Math.Clamp(GetIntData(IntUserInfoIndex.SellOffCount), 0, GlobalConstants.MaxWorldFactoryNum - 1);
        for (int w = 0; w < current; w++)
        {
            AddNewFactory(w);
            var earlier = GetFactory(w);
            if (earlier == null)
            {
                continue;
            }

            // Factories already sold off come back completed.
            earlier.Level = 100;
            SetProductOrder(w, 0, 5);
            SetProductOrder(w, 1, 5);
            SetProductOrder(w, 2, 5);
            OpenFactory(w, 0);
            OpenSlot(w, 0, 1);
            for (int i = 0; i < GlobalConstants.MaxQuestNum; i++)
            {
                AddQuest(w, new QuestInfo { WaitTimeSec = 60f });
            }
        }

        dicFactories[current] = DeepCopy(factories);

        if (!dicQuests.TryGetValue(current, out var list))
        {
            list = new List<QuestInfo>();
            dicQuests[current] = list;
        }

        foreach (var quest in quests)
        {
            if (quest != null)
            {
                list.Add(quest.Clone());
            }
        }

        while (list.Count <= 2)
        {
            AddQuest(current, QuestInfo.Locked());
        }

        dicFactories[current]!.Level = GetIntData(IntUserInfoIndex.FactoryLevel);
    }

    private static FactoryInfo DeepCopy(FactoryInfo source)
    {
        var builder = new StringBuilder();
        using (var writer = new StringWriter(builder, System.Globalization.CultureInfo.InvariantCulture))
        {
            Serializer.Serialize(writer, source);
        }

        using var reader = new JsonTextReader(new StringReader(builder.ToString()));
        var copy = Serializer.Deserialize<FactoryInfo>(reader) ?? new FactoryInfo();
        copy.Repair();
        return copy;
    }

    /// <summary>Runs on a loaded document the migrations a takeover runs; true when the result can be played and saved.</summary>
    internal bool MigrateForTakeover()
    {
        Repair();
        FixV1_03_1_MachineBug();
        Convert1_05_SaveFile();
        SelectNewestWorldFactory();
        return IsSaveable();
    }

    /// <summary>
    /// Takes over a document restored from the cloud into this live object, so references held
    /// elsewhere stay valid; then migrates and saves. Callers refresh the lab buffs afterwards.
    /// A document that holds no game the storage could save (no open first slot in its newest world
    /// factory, no play time) is refused and the live game stays as it was: taking it over would
    /// leave a game that never saves again.
    /// </summary>
    public void SetNewData(UserInfo? loaded)
    {
        if (loaded == null)
        {
            return;
        }

        // The migrations touch only fields that are taken over, so they run on the loaded object
        // first and the live game is replaced only by a state that can be played and saved.
        if (!loaded.MigrateForTakeover())
        {
            PlayerLog.Info("UserInfo: the restored document holds no playable world factory; the live game is kept");
            return;
        }

        intDatas = loaded.intDatas;
        floatDatas = loaded.floatDatas;
        doubleDatas = loaded.doubleDatas;
        longDatas = loaded.longDatas;
        achievements = loaded.achievements;
        receivedAchievementsRewards = loaded.receivedAchievementsRewards;
        factories = loaded.factories;
        machines = loaded.machines;
        newMachines = loaded.newMachines;
        upgrades = loaded.upgrades;
        allManagers = loaded.allManagers;
        quests = loaded.quests;
        worldSlots = loaded.worldSlots;
        idleCashRemainTime = loaded.idleCashRemainTime;
        dicFactories = loaded.dicFactories;
        dicQuests = loaded.dicQuests;

        // The restored laboratory belongs to the restored progress, and the world factory played
        // must be one the restored state has, or saving would stop.
        labItems = loaded.labItems;
        newLabItems = loaded.newLabItems;
        selectedWorldFactory = loaded.selectedWorldFactory;
        Save(this);
    }

    /// <summary>
    /// A saved double that is not finite is held finite like every value the stores take. An offline offer that is
    /// not a finite amount of at least 0 was never a real offer (only a damaged or edited save holds one): it is
    /// dropped rather than paid.
    /// </summary>
    private void RepairDoubleStores()
    {
        foreach (var key in doubleDatas.Keys.ToArray())
        {
            double value = doubleDatas[key];
            if (key == DoubleUserInfoIndex.UnclaimedOfflineMoney && !(double.IsFinite(value) && value >= 0d))
            {
                doubleDatas.Remove(key);
                PlayerLog.Warning("UserInfo: the saved offline offer " + Text(value) + " is no amount of money; dropped");
            }
            else if (!double.IsFinite(value))
            {
                doubleDatas[key] = FiniteAmount(value, 0d);
                PlayerLog.Warning("UserInfo: the saved " + key + " " + Text(value) + " is not a finite number; read as " + Text(doubleDatas[key]));
            }
        }

        static string Text(double value) => value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Replaces what a damaged document left null, so no operation meets a null map, list or record.</summary>
    internal void Repair()
    {
        intDatas ??= new();
        floatDatas ??= new();
        doubleDatas ??= new();
        longDatas ??= new();
        achievements ??= new();
        receivedAchievementsRewards ??= new();
        dicFactories ??= new();
        idleCashRemainTime ??= new();
        factories ??= new();
        machines ??= new();
        machines.machines ??= new();
        newMachines ??= new();
        upgrades ??= new();
        upgrades.upgradesExp ??= new();
        allManagers ??= new();
        allManagers.RemoveAll(manager => manager == null);
        quests ??= new();
        quests.RemoveAll(quest => quest == null);
        dicQuests ??= new();
        worldSlots ??= new();
        labItems ??= new();
        newLabItems ??= new();
        RepairDoubleStores();

        factories.Repair();
        foreach (var record in dicFactories.Values)
        {
            record?.Repair();
        }

        foreach (int key in dicQuests.Keys.ToArray())
        {
            var list = dicQuests[key] ??= new List<QuestInfo>();
            for (int i = 0; i < list.Count; i++)
            {
                // A lost slot is locked; the quest rules open it again when its product is reached.
                list[i] ??= QuestInfo.Locked();
            }
        }

        foreach (int key in worldSlots.Keys.ToArray())
        {
            var slot = worldSlots[key] ??= new WorldSlotInfo();
            slot.Machines ??= new List<int>();
        }
    }
}
