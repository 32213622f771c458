/*
 * Draws machines, materials and managers at random for one player. Init has to run first: it makes
 * a random stream and a result for each RandomID and sorts the machine table into owned and
 * not-owned lists. RunMachineGacha then draws a grade, draws a machine of that grade and adds it
 * to the box's result, which callers read with GetReward and empty with ClearReward. The lists are
 * a snapshot, so they need RefreshGachaMachineIDLists after the player's machines change. Draws
 * share scratch lists and must not overlap.
 */
using System.Text;
using Hammerworks.Core.App;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Simulation.Gacha;

/// <summary>
/// Single draws for the boxes and the manager hire: one machine, one material amount, one manager. Owns nine
/// random streams, the per-box results and the owned and not-owned machine lists per grade.
/// </summary>
public class GachaGenerator : IInjectable
{
    /// <summary>
    /// Static, so every generator writes to the same text; it grows past 1024 characters until
    /// TestLoggerClear empties it.
    /// </summary>
    public static readonly StringBuilder GachaLogger = new(1024);

    /// <summary>Spreads the streams' seeds apart: streams made in the same tick must not repeat each other.</summary>
    private const uint SeedStride = 0x9E3779B9U;

    private const int GradeCount = (int)MachineGrade.Max;

    private readonly Dictionary<RandomID, MersenneTwister> randoms = new();
    private readonly Dictionary<RandomID, GachaResult> rewards = new();
    private UserInfo? userInfo;
    private readonly Dictionary<int, List<int>> haveMachines = new();
    private readonly Dictionary<int, List<int>> dontHaveMachines = new();
    /// <summary>
    /// Levels of the owned machines of all grades together, duplicates kept; the same-machine table
    /// weighs its draw with them.
    /// </summary>
    private readonly List<int> cacheHaveMachinesLevel = new();
    /// <summary>
    /// Scratch list, refilled at each owned pick to avoid a new allocation per draw.
    /// </summary>
    private readonly List<int> cacheTargetLevelMachineID = new();
    private bool init;

    /// <summary>The shared uniform source for picks inside a list and material amounts; a test may fix it.</summary>
    public Random Uniform { get; set; } = Random.Shared;

    public bool Init(Injector? injector, MachineTable? table) =>
        Init(injector, table, unchecked((uint)DateTime.UtcNow.Ticks));

    /// <summary>As <see cref="Init(Injector, MachineTable)"/> with a given base seed (stream i gets its own seed from it).</summary>
    public bool Init(Injector? injector, MachineTable? table, uint baseSeed)
    {
        // Leaving here keeps the streams, results and init flag of an earlier successful call.
        if (injector == null || table == null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "GACHA INIT ERROR: {0}, {1}",
                InjectorLookup.TryGet<UserInfo>(injector) != null, table != null));
            return false;
        }

        randoms.Clear();
        rewards.Clear();
        for (int i = 0; i < (int)RandomID.Max; i++)
        {
            // The sum wraps at 32 bits by intent: base seed 1 gives stream 0 the seed 1, stream 1
            // 0x9E3779BA and stream 2 0x3C6EF373. The same base seed therefore repeats the same
            // streams.
            randoms[(RandomID)i] = new MersenneTwister(unchecked(baseSeed + (uint)i * SeedStride));
            rewards[(RandomID)i] = new GachaResult();
        }

        userInfo = InjectorLookup.TryGet<UserInfo>(injector);
        // Without a UserInfo in the injector the refresh answers false, and IsInit stays false
        // although the streams exist.
        init = RefreshGachaMachineIDLists(userInfo, table);
        return init;
    }

    public bool IsInit() => init;

    public bool RefreshGachaMachineIDLists(UserInfo? user, MachineTable? table)
    {
        if (user == null || table == null)
        {
            return false;
        }

        cacheHaveMachinesLevel.Clear();
        for (int grade = 0; grade < GradeCount; grade++)
        {
            // ListOf creates a missing list, so after this loop every grade has one and the direct
            // indexing below cannot miss a key.
            ListOf(haveMachines, grade).Clear();
            ListOf(dontHaveMachines, grade).Clear();
        }

        var rows = table.Rows;
        for (int i = 0; rows != null && i < rows.Count; i++)
        {
            var row = rows[i];

            // Rows outside the five grades have no list and are never drawn.
            if (row == null || row.MachineGrade < 0 || row.MachineGrade >= GradeCount)
            {
                continue;
            }

            if (user.HaveMachine(row.MachineID))
            {
                int level = user.GetMachineLevel(row.MachineID);
                // A machine with a negative level adds nothing to the level weights but still
                // joins the owned list.
                if (level >= 0)
                {
                    cacheHaveMachinesLevel.Add(level);
                }

                haveMachines[row.MachineGrade].Add(row.MachineID);
            }
            else
            {
                dontHaveMachines[row.MachineGrade].Add(row.MachineID);
            }
        }

        return true;
    }

    private static List<int> ListOf(Dictionary<int, List<int>> map, int grade)
    {
        if (!map.TryGetValue(grade, out var list))
        {
            list = new List<int>(64);
            map[grade] = list;
        }

        return list;
    }

    /// <summary>
    /// Hands out the live list, not a copy: the next refresh clears and refills it under the
    /// caller.
    /// </summary>
    public IReadOnlyList<int> GetOwnedList(MachineGrade grade) => ListOf(haveMachines, (int)grade);

    public IReadOnlyList<int> GetNotOwnedList(MachineGrade grade) => ListOf(dontHaveMachines, (int)grade);

    /// <summary>
    /// The stored object itself, so later draws for the same id change what the caller holds; null
    /// before Init.
    /// </summary>
    public GachaResult? GetReward(RandomID id) => rewards.TryGetValue(id, out var result) ? result : null;

    public void ClearReward(RandomID id) => GetReward(id)?.Clear();

    /// <summary>One machine draw into the result of <paramref name="id"/>.</summary>
    public bool RunMachineGacha(RandomID id, StoreBoxTableData? probData, LevelGachaBoxTableData? levelGachaProbData,
        BoxSameMachineSelectTable? sameTable, float newMachineChange, int acquireEXP)
    {
        if (sameTable == null || userInfo == null || (probData == null && levelGachaProbData == null))
        {
            return false;
        }

        // The level box reads only its own row and all other ids the store row. If the needed row
        // is null the grade is Max, and the machine draw answers -1.
        var grade = id == RandomID.BoxLevelGacha ? gachaMachineGrade(levelGachaProbData) : gachaMachineGrade(probData);
        int machine = gachaMachineID(id, grade, newMachineChange, sameTable);
        var result = GetReward(id);
        if (result == null)
        {
            return false;
        }

        // The first two general boxes always give the two starter machines.
        if (id == RandomID.BoxGeneral)
        {
            int bought = userInfo.GetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount);
            if (bought == 0)
            {
                machine = 0;
            }
            else if (bought == 1)
            {
                machine = 1;
            }
        }

        // A draw that found nothing falls back to machine 0, so the result still receives a
        // machine.
        if (machine < 0)
        {
            machine = 0;
        }

        // Ownership is asked of the player now, not taken from the lists, which may be older.
        result.AddMachine(machine, acquireEXP, !userInfo.HaveMachine(machine));
        return true;
    }

    /// <summary>Adds min to max (both included) tuning material to the result. Answers false in every case.</summary>
    public bool RunMaterialGacha(RandomID id, int minMaterialNum, int maxMaterialNum)
    {
        var result = GetReward(id);
        if (result != null)
        {
            // Random.Next leaves out its upper bound, hence the + 1: 3 to 5 can give 3, 4 or 5.
            result.AddMaterial(Uniform.Next(minMaterialNum, maxMaterialNum + 1));
        }

        return false;
    }

    public ManagerStat? RunManagerGacha(ManagerTable? table)
    {
        if (table == null || userInfo == null)
        {
            return null;
        }

        int sellOff = userInfo.GetIntData(IntUserInfoIndex.SellOffCount);
        int weight = table.GetMaxWeight(sellOff);
        var stream = getRandomGenerator(RandomID.ManagerStat);
        // No weight for this sell-off count means there is nobody to draw, so the stream is left
        // unmoved.
        if (weight <= 0 || stream == null)
        {
            return null;
        }

        int r = stream.genrand_N(weight + 1);
        return table.GetGachaPick(sellOff, r, Uniform, DateTime.UtcNow.Ticks);
    }

    public MachineGrade gachaMachineGrade(StoreBoxTableData? row)
    {
        var stream = getRandomGenerator(RandomID.BoxMachineGradeChances);
        // Both overloads use one grade stream, so a draw for either kind of box moves the sequence
        // of the other. Max stands for no grade.
        return row == null || stream == null ? MachineGrade.Max : row.GetGradeByRandom(stream.genrand_real1());
    }

    public MachineGrade gachaMachineGrade(LevelGachaBoxTableData? row)
    {
        var stream = getRandomGenerator(RandomID.BoxMachineGradeChances);
        return row == null || stream == null ? MachineGrade.Max : row.GetGradeByRandom(stream.genrand_real1());
    }

    /// <summary>
    /// A machine of <paramref name="grade"/>: with chance <paramref name="probability"/> one not yet owned, else an
    /// owned one picked by tuning level. -1 when nothing can be drawn (also for a grade with no machine at all).
    /// </summary>
    public int gachaMachineID(RandomID id, MachineGrade grade, float probability, BoxSameMachineSelectTable? sameTable)
    {
        var stream = getRandomGenerator(id);
        if (grade < 0 || grade >= MachineGrade.Max || probability <= 0f || userInfo == null || stream == null)
        {
            return -1;
        }

        double r = stream.genrand_real1();
        // Only a preference: at probability 0.3 a draw of 0.29 prefers a new machine and 0.3 an
        // owned one, and the lists then decide whether that is possible.
        bool preferNew = r < probability;
        bool pickNew;
        if (preferNew)
        {
            // An empty preferred list gives way to the other one. If both are empty pickNew is
            // true, which leads to the -1 below; pickNew false therefore guarantees at least one
            // owned machine.
            pickNew = canPickMachine(dontHaveMachines, grade) || !canPickMachine(haveMachines, grade);
        }
        else
        {
            pickNew = !canPickMachine(haveMachines, grade);
        }

        if (pickNew)
        {
            var notOwned = ListOf(dontHaveMachines, (int)grade);
            return notOwned.Count == 0 ? -1 : notOwned[Uniform.Next(0, notOwned.Count)];
        }

        var levelStream = getRandomGenerator(RandomID.BoxSameMachineSelect);
        if (levelStream == null || sameTable == null)
        {
            return -1;
        }

        var owned = ListOf(haveMachines, (int)grade);
        int weight = sameTable.GetMaxProbabilityValue(cacheHaveMachinesLevel);
        int lp = levelStream.genrand_N(weight);
        int level = sameTable.GetMachineLevelByRandom(lp, cacheHaveMachinesLevel);
        cacheTargetLevelMachineID.Clear();
        foreach (int machine in owned)
        {
            // The drawn level is an upper limit: with owned levels 2, 5 and 9 and a drawn 5, the
            // machines at 2 and 5 stay in.
            if (userInfo.GetMachineLevel(machine) <= level)
            {
                cacheTargetLevelMachineID.Add(machine);
            }
        }

        // The level was drawn over all grades, so it can lie below every machine of this grade;
        // then all owned ones of the grade compete.
        var candidates = cacheTargetLevelMachineID.Count > 0 ? cacheTargetLevelMachineID : owned;
        return candidates[Uniform.Next(0, candidates.Count)];
    }

    public static bool canPickMachine(Dictionary<int, List<int>>? map, MachineGrade grade) =>
        map != null && map.TryGetValue((int)grade, out var list) && list != null && list.Count > 0;

    public MersenneTwister? getRandomGenerator(RandomID id) => randoms.TryGetValue(id, out var stream) ? stream : null;

    /// <summary>
    /// Answers from the player's current data, and false while no player is known.
    /// </summary>
    public bool IsHaveMachine(int id) => userInfo?.HaveMachine(id) ?? false;

    public static void TestAddLog(string text) => GachaLogger.Append(text);

    public static void TestLoggerClear() => GachaLogger.Clear();
}
