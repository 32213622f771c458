/*
 * Builds the rows of the game's data tables in memory and hands them to a table writer, one table
 * after another. WriteAll is the entry point: it pairs a table index with a private builder, and
 * the builder returns a finished list. Rows come either from the formulas in Curves or from small
 * literal tables in the builder. The builders do not read one another's rows, so tables agree only
 * because they share Curves functions, constants and id ranges. Many ids are plain row positions,
 * so reordering or inserting a literal row changes the ids, asset names and text keys after it.
 */
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using static Hammerworks.Tools.DataGen.Curves;

namespace Hammerworks.Tools.DataGen;

/// <summary>Builds the rows of every table from the curves and writes them.</summary>
internal static class Generators
{
    /// <summary>
    /// Each index is paired with its builder by hand, so a new table needs both a builder and a
    /// line here. The builders end in a filled list rather than a lazy query, so a row's t.Use
    /// calls have already run when Write receives the rows, and text keys are used in the order of
    /// these lines.
    /// </summary>
    public static void WriteAll(TableWriter w, TextIdList t)
    {
        w.Write(TableIndex.Achievement, Achievements(t));
        w.Write(TableIndex.AttendanceReward, Attendance());
        w.Write(TableIndex.StoreBox, StoreBoxes());
        w.Write(TableIndex.BoxAdvanced, DiamondBoxes(80, 10, 200, 30));
        w.Write(TableIndex.BoxGeneral, GeneralBoxes());
        w.Write(TableIndex.BoxSuper, DiamondBoxes(250, 25, 500, 80));
        w.Write(TableIndex.BoxSameMachineSelect, SameMachineWeights());
        w.Write(TableIndex.StorePackage, Packages(t));
        w.Write(TableIndex.StoreEtc, EtcGoods(t));
        w.Write(TableIndex.StoreDiamond, DiamondOffers(t));
        w.Write(TableIndex.BoxStoreEvent, StoreEventBoxes());
        w.Write(TableIndex.ConfigCommon, Config());
        w.Write(TableIndex.FactoryLevelUp, FactoryLevels());
        w.Write(TableIndex.FactoryRebirth, WorldFactoryRows(t));
        w.Write(TableIndex.FactoryRebirthReward, SellOffCredits());
        w.Write(TableIndex.Goods, Goods(t));
        w.Write(TableIndex.Machine, Machines(t));
        w.Write(TableIndex.MachineTuningExp, TuningExp());
        w.Write(TableIndex.MachineTuningMaterial, TuningMaterial());
        w.Write(TableIndex.Manager, Managers(t));
        w.Write(TableIndex.Product, Products(t));
        w.Write(TableIndex.Roulette, Roulettes());
        w.Write(TableIndex.Slot, Slots());
        w.Write(TableIndex.SlotLevelUp, SlotLevels());
        w.Write(TableIndex.SupplyMachine, SupplyMachines());
        w.Write(TableIndex.SupplyMachineLevelUp, SupplyLevels());
        w.Write(TableIndex.Vehicle, Vehicles(t));
        w.Write(TableIndex.ManagerGrade, ManagerGrades());
        w.Write(TableIndex.ProductGroup, Groups(t));
        w.Write(TableIndex.LabItem, LabItems(t));
        w.Write(TableIndex.LabBuff, LabBuffs(t));
        w.Write(TableIndex.LabItemLevelup, LabLevels());
        w.Write(TableIndex.Dungeon, DungeonFloors());
        w.Write(TableIndex.ADMoneyBonusFactor, AdFactors());
        w.Write(TableIndex.LevelGachaBox, LevelBoxes());
    }

    // ---- Level curves

    private static List<FactoryLevelUpTableData> FactoryLevels()
    {
        var rows = new List<FactoryLevelUpTableData>();
        for (var level = 1; level <= MaxLevel; level++)
        {
            // The highest group whose opening level has been reached: levels 1 to 9 give group 0,
            // level 10 gives group 1, and from level 920 on it stays at 14.
            var group = OpenGroupAt(level);
            // True only on the exact level where the open group rises, found by comparing with the
            // level before: true at 10 and 25, false at 11. Group 0 is open from the start, so
            // level 1 is not marked.
            var opens = level > 1 && OpenGroupAt(level - 1) < group;
            // MoneyBonus joins a slow climb of 0.02 per level with a jump of 0.5 at each new
            // group: level 9 gives 0.16, level 10 gives 0.68, and that is the row marked as a
            // check point. HammerPower has jumps of its own from Damage, every 25 levels: 2.631 at
            // level 24 becomes 3.329 at level 25.
            rows.Add(new FactoryLevelUpTableData
            {
                FactoryLevel = level,
                LevelUpMoneyCost = FactoryCost(level),
                LevelUpMoneyCostFactor = 0.5f,
                MaxOpenProductGroupID = group,
                HammerPower = Round(2 * Damage(level)),
                MoneyBonus = Round(0.5 * group + 0.02 * (level - 1)),
                MoneyBonusUpriseCheckPoint = opens ? 1 : 0,
            });
        }
        return rows;
    }

    /// <summary>
    /// Builds one row per slot level with a price for each of the four lines and a power for each
    /// of the five machine grades. Lines and grades differ only by a fixed multiplier, so the
    /// balance between them is the same at every level, apart from rounding.
    /// </summary>
    private static List<SlotLevelUpTableData> SlotLevels()
    {
        var rows = new List<SlotLevelUpTableData>();
        for (var level = 1; level <= MaxSlotLevel; level++)
        {
            var cost = 4 * Math.Pow(SlotGrowth, level - 1);
            var power = SlotPower(level);
            // MachinePowerUpriseValue repeats the step bonus that SlotPower already contains,
            // using the same whole-number division: 0 up to level 24, 0.5 from 25, 1 from 50.
            // Change the step in both places, or the column no longer matches the power beside it.
            rows.Add(new SlotLevelUpTableData
            {
                SlotLevel = level,
                Line0LevelUpMoneyCost = Round(cost * LineMul[0]),
                Line1LevelUpMoneyCost = Round(cost * LineMul[1]),
                Line2LevelUpMoneyCost = Round(cost * LineMul[2]),
                Line3LevelUpMoneyCost = Round(cost * LineMul[3]),
                Line0LevelUpMoneyCostFactor = 0.5,
                Line1LevelUpMoneyCostFactor = 0.5,
                Line2LevelUpMoneyCostFactor = 0.5,
                Line3LevelUpMoneyCostFactor = 0.5,
                MachinePowerGeneral = Round(power * GradeMul[0]),
                MachinePowerAdvanced = Round(power * GradeMul[1]),
                MachinePowerSuper = Round(power * GradeMul[2]),
                MachinePowerLegend = Round(power * GradeMul[3]),
                MachinePowerSuperLegend = Round(power * GradeMul[4]),
                MachinePowerUpriseValue = 0.5f * (level / 25),
            });
        }
        return rows;
    }

    /// <summary>
    /// Builds one row per supply machine level: four line prices, the supply count, and a speed
    /// column for each of the 15 product groups. The speed columns are written out by hand, so a
    /// change to Curves.ProductGroups does not add or remove any here.
    /// </summary>
    private static List<SupplyMachineLevelUpTableData> SupplyLevels()
    {
        var rows = new List<SupplyMachineLevelUpTableData>();
        for (var level = 1; level <= MaxSupplyLevel; level++)
        {
            var cost = 10 * Math.Pow(SupplyGrowth, level - 1);
            // The value starts at 2.4 for group 0 and 0.15 higher for each later group, then
            // shrinks by 0.45% per level. Group 0 ends near 0.397 at level 400 and the other
            // groups end higher, so the lower limit of 0.35 takes effect only if the table is made
            // longer or the decay steeper.
            float Speed(int g) => (float)Math.Round(Math.Max(0.35, (2.4 + 0.15 * g) * Math.Pow(0.9955, level - 1)), 3);
            // MaxSupplyCount grows by one every eight levels through whole-number division: 5 at
            // level 7, 6 at level 8, and the cap of 40 from level 280 on.
            rows.Add(new SupplyMachineLevelUpTableData
            {
                SupplyMachineLevel = level,
                MaxSupplyCount = Math.Min(40, 5 + level / 8),
                Line0LevelUpMoneyCost = Round(cost * LineMul[0]),
                Line1LevelUpMoneyCost = Round(cost * LineMul[1]),
                Line2LevelUpMoneyCost = Round(cost * LineMul[2]),
                Line3LevelUpMoneyCost = Round(cost * LineMul[3]),
                Line0LevelUpMoneyCostFactor = 0.5f,
                Line1LevelUpMoneyCostFactor = 0.5f,
                Line2LevelUpMoneyCostFactor = 0.5f,
                Line3LevelUpMoneyCostFactor = 0.5f,
                ProductGroupID0SupplySpeed = Speed(0),
                ProductGroupID1SupplySpeed = Speed(1),
                ProductGroupID2SupplySpeed = Speed(2),
                ProductGroupID3SupplySpeed = Speed(3),
                ProductGroupID4SupplySpeed = Speed(4),
                ProductGroupID5SupplySpeed = Speed(5),
                ProductGroupID6SupplySpeed = Speed(6),
                ProductGroupID7SupplySpeed = Speed(7),
                ProductGroupID8SupplySpeed = Speed(8),
                ProductGroupID9SupplySpeed = Speed(9),
                ProductGroupID10SupplySpeed = Speed(10),
                ProductGroupID11SupplySpeed = Speed(11),
                ProductGroupID12SupplySpeed = Speed(12),
                ProductGroupID13SupplySpeed = Speed(13),
                ProductGroupID14SupplySpeed = Speed(14),
            });
        }
        return rows;
    }

    // ---- Products

    private static List<ProductGroupTableData> Groups(TextIdList t) =>
        Enumerable.Range(0, ProductGroups)
            .Select(g => new ProductGroupTableData { ProductGroupID = g, TextID = t.Use("Product_Group_Name_" + g) })
            .ToList();

    /// <summary>
    /// Lays out the products group by group, with the steps of a group next to each other. HP and
    /// reward both come from the factory level at which the step is expected, which may be
    /// fractional: group 1, step 3 sits at 10 + 3 * 15 / 6 = 17.5 and gets 9.74 HP.
    /// </summary>
    private static List<ProductTableData> Products(TextIdList t)
    {
        var rows = new List<ProductTableData>();
        for (var g = 0; g < ProductGroups; g++)
        {
            for (var k = 0; k < StepsPerGroup; k++)
            {
                // Gives ids 0 to 89 without gaps, equal to the row position: group 2, step 3 is
                // product 15. A different StepsPerGroup renumbers the products of every group but
                // the first, and their text keys with them.
                var id = g * StepsPerGroup + k;
                rows.Add(new ProductTableData
                {
                    ProductID = id,
                    ProductGroupID = g,
                    GroupOrder = k,
                    HP = ProductHp(g, k),
                    MoneyReward = ProductReward(g, k),
                    QuestClearAmount = 30 - 4 * k,
                    PrefabName = "Product",
                    LockedIconName = "Icon_Product_Locked",
                    SpriteName = $"Product_{g}_{k}",
                    TextID = t.Use("Product_Name_" + id),
                });
            }
        }

        return rows;
    }

    // ---- Machines

    // Ids 0..27 (Curves.MachinesPerGrade); 28 to 30 stay unused because old saves are renumbered from them.

    private static List<MachineTableData> Machines(TextIdList t)
    {
        var rows = new List<MachineTableData>();
        var id = 0;
        // The grade index is also the position in MachinesPerGrade and in GradeMul, so both arrays
        // need an entry for every grade.
        for (var grade = 0; grade < MachinesPerGrade.Length; grade++)
        {
            // Only i starts again with each grade; id runs on, so grade 1 begins at id 8. Adding a
            // machine to a lower grade therefore shifts the ids, prefab names and text keys of the
            // higher grades.
            for (var i = 0; i < MachinesPerGrade[grade]; i++, id++)
            {
                // The remainders give machines of one grade different but repeatable stats, with
                // no random numbers, so a rerun yields the same rows. Each factor shares no
                // divisor with its modulus, so the values go through the whole range before
                // repeating. Machine 9 is grade 1 with i = 1: power 4 + 1 = 5, speed 3 + 1 + 3 =
                // 7, age 20 + 117 % 40 = 57.
                rows.Add(new MachineTableData
                {
                    MachineID = id,
                    MachineGrade = grade,
                    BasePower = (int)Math.Round(2 * GradeMul[grade]) + i % 3,
                    BaseSpeed = 3 + grade + (i * 7) % 4,
                    BaseRange = 2 + grade + (i * 5) % 3,
                    BaseDuration = 20 + 10 * grade + 2 * (i % 4),
                    BaseSalary = 10 + 5 * grade + i,
                    BaseAge = 20 + (id * 13) % 40,
                    BaseInt = 5 + 4 * grade + (i * 3) % 5,
                    BaseStamina = 10 + 6 * grade + (i * 2) % 7,
                    IdleDuration = 2,
                    PowerBoostBase = 0,
                    PowerBoostExpAdd = 0.00002f,
                    PowerBoostLevelAdd = 0.15f + 0.05f * grade,
                    PrefabName = "Machine_" + id,
                    UIPrefabName = "UIMachine_" + id,
                    Projectile = "Projectile_" + grade,
                    HitVFX = "FX_Hit_" + grade,
                    TextID = t.Use("Machine_Name_" + id),
                    Order = id,
                });
            }
        }

        return rows;
    }

    /// <summary>
    /// Shared by the experience, material and same-machine weight tables, which therefore cover the
    /// same levels, 1 to 30.
    /// </summary>
    private const int TuningLevels = 30;

    private static List<MachineTuningExpTableData> TuningExp() =>
        Enumerable.Range(1, TuningLevels).Select(level =>
        {
            // Round keeps four significant digits and the cast then cuts what is left of the
            // fraction, so small values go down, not to the nearest: level 4 at grade 2 is 442.87,
            // rounds to 442.9 and is stored as 442. The largest value, level 30 at grade 4, is
            // about 1.57 million and fits an int easily.
            int Exp(int grade) => (int)Round(100 * Math.Pow(1.35, level - 1) * (1 + 0.4 * grade));
            return new MachineTuningExpTableData
            {
                TuningLevel = level,
                RequiredExpGeneral = Exp(0),
                RequiredExpAdvanced = Exp(1),
                RequiredExpSuper = Exp(2),
                RequiredExpLegend = Exp(3),
                RequiredExpSuperLegend = Exp(4),
            };
        }).ToList();

    private static List<MachineTuningMaterialTableData> TuningMaterial() =>
        Enumerable.Range(1, TuningLevels).Select(level =>
        {
            // The cast matters more here because the counts are small: level 1 at grade 1 works
            // out as 7.5 and is stored as 7. The top value, level 30 at grade 4, is about 30,000.
            int Count(int grade) => (int)Round(5 * Math.Pow(1.3, level - 1) * (1 + 0.5 * grade));
            return new MachineTuningMaterialTableData
            {
                TuningLevel = level,
                RequiredMaterialGeneral = Count(0),
                RequiredMaterialAdvanced = Count(1),
                RequiredMaterialSuper = Count(2),
                RequiredMaterialLegend = Count(3),
                RequiredMaterialSuperLegend = Count(4),
            };
        }).ToList();

    // ---- Boxes

    private static List<StoreBoxTableData> StoreBoxes() =>
    [
        Box(0, 0, 1, [.. GeneralBoxGrades], 10, "Box_General"),
        Box(1, 1, 2, [0.45f, 0.35f, 0.15f, 0.05f, 0f], 30, "Box_Advanced"),
        Box(2, 2, 2, [0.20f, 0.35f, 0.30f, 0.12f, 0.03f], 60, "Box_Super"),
        Box(3, 4, 5, [0.70f, 0.22f, 0.07f, 0.01f, 0f], 20, "Box_StoreEvent"),
        Box(4, 5, 2, [0.60f, 0.28f, 0.10f, 0.02f, 0f], 0, "Box_Level"),
    ];

    // The draw sums the chances in single precision and takes any number up to 1 inclusive; the first chance
    // takes up the rounding, so the running sum reaches 1 and every draw lands on a grade.
    private static float[] Covering(float[] c)
    {
        // Raises the first chance by the smallest possible float step until the sum reaches 1; a
        // sum already at 1 or above is left alone. It changes the caller's array and returns that
        // same array, which is why StoreBoxes passes a copy of the shared GeneralBoxGrades. It is
        // meant for rounding gaps only: a table that is well short of 1 would be filled up with
        // general machines, in a great many steps.
        while (RunningSum(c) < 1f)
            c[0] = MathF.BitIncrement(c[0]);
        return c;
    }

    /// <summary>
    /// Adds from left to right into a float because single-precision sums depend on order and on
    /// rounding at each step. A double total or another order could report 1 where the draw's own
    /// sum stays just below it.
    /// </summary>
    private static float RunningSum(float[] c)
    {
        float a = 0;
        foreach (var x in c)
            a += x;
        return a;
    }

    /// <summary>
    /// Runs the chances through Covering before the row is made. The other overload differs only in
    /// where the array stands in the argument list, and calling it directly would skip that step.
    /// </summary>
    private static StoreBoxTableData Box(int id, int gachaType, int costType, float[] chances, int addExp, string image) =>
        Box(id, gachaType, costType, addExp, image, Covering(chances));

    /// <summary>
    /// Maps the chances to columns by position, from general at 0 to super legend at 4, so the
    /// array needs at least five entries; a shorter one throws here.
    /// </summary>
    private static StoreBoxTableData Box(int id, int gachaType, int costType, int addExp, string image, float[] c) => new()
    {
        BoxID = id,
        GachaType = gachaType,
        CostType = costType,
        GeneralMachineChance = c[0],
        AdvancedMachineChance = c[1],
        SuperMachineChance = c[2],
        LegendMachineChance = c[3],
        SuperLegendMachineChance = c[4],
        AddExp = addExp,
        ImageName = image,
    };

    // The price keeps pace with money up to the late levels, so the box never turns free; what a box gives
    // stops growing at the 50th, so tuning keeps the pace the first boxes set.
    private static List<BoxGeneralTableData> GeneralBoxes() =>
        Enumerable.Range(0, GeneralBoxRows).Select(n => (n, g: Math.Min(n, 49))).Select(x => new BoxGeneralTableData
        {
            PurchaseCount = x.n,
            PurchaseMoneyCost = GeneralBoxPrice(x.n),
            AcquiredExp = 10 + 2 * x.g,
            AcquiredMaterialMin = 1,
            AcquiredMaterialMax = 3 + x.g / 10,
            NewMachineSelectChance = GeneralBoxNewChance(x.n),
        }).ToList();

    /// <summary>
    /// Serves both the advanced and the super box, whose prices rise in equal steps up to a cap: 80
    /// + 10n reaches 200 at n = 12, and 250 + 25n reaches 500 at n = 10. Experience keeps growing
    /// after that. The chance of a new machine falls from 0.7 to 0.32 at the last row, so its lower
    /// limit of 0.25 is not reached within 20 rows.
    /// </summary>
    private static List<BoxDiamondTableData> DiamondBoxes(int cost, int step, int maxCost, int exp) =>
        Enumerable.Range(0, 20).Select(n => new BoxDiamondTableData
        {
            PurchaseCount = n,
            PurchaseDiamondCost = Math.Min(maxCost, cost + step * n),
            AcquiredExp = exp + 5 * n,
            AcquiredMaterialMin = 3,
            AcquiredMaterialMax = 8 + n / 4,
            NewMachineSelectChance = (float)Math.Round(Math.Max(0.25, 0.7 - 0.02 * n), 3),
        }).ToList();

    /// <summary>
    /// These rows carry no price, only what the box gives. The new-machine chance drops from 0.5 to
    /// 0.31 over the 20 rows and stays above its limit of 0.2. The material maximum rises by one
    /// every five purchases, from 5 to 8.
    /// </summary>
    private static List<BoxStoreEventTableData> StoreEventBoxes() =>
        Enumerable.Range(0, 20).Select(n => new BoxStoreEventTableData
        {
            PurchaseCount = n,
            AcquiredExp = 20 + 3 * n,
            AcquiredMaterialMin = 2,
            AcquiredMaterialMax = 5 + n / 5,
            NewMachineSelectChance = (float)Math.Round(Math.Max(0.2, 0.5 - 0.01 * n), 3),
        }).ToList();

    /// <summary>
    /// The weight falls quickly with tuning level: 1000 at level 1, 125 at level 4, 6 at level 30.
    /// The minimum of 1 changes nothing in this range, but it keeps a much longer table from
    /// rounding a weight down to 0.
    /// </summary>
    private static List<BoxSameMachineSelectTableData> SameMachineWeights() =>
        Enumerable.Range(1, TuningLevels).Select(level => new BoxSameMachineSelectTableData
        {
            TuningLevel = level,
            SelectWeight = Math.Max(1, (int)Math.Round(1000 / Math.Pow(level, 1.5))),
        }).ToList();

    private static List<LevelGachaBoxTableData> LevelBoxes() =>
        Enumerable.Range(1, 20).Select(level =>
        {
            // Runs from 0 at level 1 to exactly 1 at level 20. The 19 is the number of rows less
            // one and has to follow a change of the row count, or the last row misses the end
            // values.
            var lift = (level - 1) / 19f;
            // The first chance loses 0.40 over the table and the other four gain 0.08 + 0.18 +
            // 0.10 + 0.04 = 0.40, so the total stays at 1. Change one slope and another must make
            // up for it. Level 20 ends at 0.30, 0.30, 0.25, 0.11 and 0.04.
            float[] c = [0.70f - 0.40f * lift, 0.22f + 0.08f * lift, 0.07f + 0.18f * lift, 0.01f + 0.10f * lift, 0.04f * lift];
            // Rounding each chance separately can move the total. Level 2 becomes 0.679, 0.224,
            // 0.079, 0.015 and 0.002, which add up to 0.999; working out the first chance again
            // from the other four lifts it to 0.680.
            c = c.Select(x => (float)Math.Round(x, 3)).ToArray();
            // The draw walks the chances in grade order; the last one takes up any rounding so they sum to 1.
            c[0] = (float)Math.Round(1 - c[1] - c[2] - c[3] - c[4], 3);
            // Has to come after the rounding: three-decimal values are not exact in single
            // precision, so their running sum can still end just below 1.
            c = Covering(c);
            // Level 1 is set to 0 because the formula would ask for 71 there; from level 2 the
            // need is 100, 140, 196 and so on. The image and animation numbers change every five
            // levels: levels 1 to 5 use 0, levels 16 to 20 use 3.
            return new LevelGachaBoxTableData
            {
                BoxLevel = level,
                GeneralMachineChance = c[0],
                AdvancedMachineChance = c[1],
                SuperMachineChance = c[2],
                LegendMachineChance = c[3],
                SuperLegendMachineChance = c[4],
                NewMachineSelectChance = 0.5f,
                AcquiredExp = 20 + 10 * level,
                NeededExp = level == 1 ? 0 : (int)Round(100 * Math.Pow(1.4, level - 2)),
                Cost = 30 + 5 * (level - 1),
                AcquiredMaterialMin = 2 + level / 4,
                AcquiredMaterialMax = 6 + level / 2,
                ImageName = "Box_Level_" + ((level - 1) / 5),
                GachaAnimName = "Gacha_Open_" + ((level - 1) / 5),
            };
        }).ToList();

    // ---- Shop

    private static readonly string[] Prices = ["$0.99", "$4.99", "$9.99", "$19.99", "$49.99", "$99.99"];

    /// <summary>
    /// A package's place in the table sets its id, its two store product ids, its shop order, its
    /// images and its text keys, so moving a row attaches its price and contents to another
    /// product. A type of -1 with amount 0 means that the package has no daily reward or no second
    /// reward.
    /// </summary>
    private static List<StorePackageTableData> Packages(TextIdList t)
    {
        // Ids 0 to 5: six package slots, each with its own saved last-payment day for daily goods.
        (int dailyType, int daily, int type1, int amount1, int type2, int amount2, int value, string price)[] p =
        [
            ((int)RewardType.DailyDia1, 30, (int)RewardType.Diamond, 300, -1, 0, 900, "$4.99"),
            ((int)RewardType.DailyDia2, 80, (int)RewardType.Diamond, 800, -1, 0, 1500, "$14.99"),
            (-1, 0, (int)RewardType.Diamond, 500, (int)RewardType.TuningMaterial, 200, 400, "$4.99"),
            (-1, 0, (int)RewardType.RemoveAD, 1, (int)RewardType.Diamond, 200, 300, "$9.99"),
            // Every package goods kind is one the shop hands out.
            (-1, 0, (int)RewardType.BoxSuper, 3, (int)RewardType.Credit, 50, 500, "$19.99"),
            (-1, 0, (int)RewardType.Diamond, 3000, (int)RewardType.BoxAdvanced, 5, 800, "$49.99"),
        ];
        var rows = new List<StorePackageTableData>();
        for (var id = 0; id < p.Length; id++)
        {
            // Both message columns use the same text key, so the two platforms show one shared
            // message.
            rows.Add(new StorePackageTableData
            {
                PackageID = id,
                AndroidPID = "com.hammerworks.package" + id,
                ApplePID = "com.hammerworks.ios.package" + id,
                AOSPrice = p[id].price,
                ShopOrder = id,
                IsDisplayed = 1,
                BonusCheckTime = 0,
                DailyRewardGoodsType1 = p[id].dailyType,
                DailyRewardGoodsAmount1 = p[id].daily,
                RewardGoodsType1 = p[id].type1,
                RewardGoodsAmount1 = p[id].amount1,
                RewardGoodsType2 = p[id].type2,
                RewardGoodsAmount2 = p[id].amount2,
                PackageValue = p[id].value,
                IconImageName = "Icon_Package_" + id,
                BannerImageName = "Banner_Package_" + id,
                TitleTextID = t.Use("Package_Title_" + id),
                MessageAOSTextID = t.Use("Package_Message_" + id),
                MessageAppleTextID = t.Use("Package_Message_" + id),
            });
        }

        return rows;
    }

    private static List<StoreDiamondTableData> DiamondOffers(TextIdList t)
    {
        // This array, bonus and Prices are read with the same id, and the row count follows this
        // one; an offer added here needs an entry in the other two, or building the table throws.
        // Offer 2 gives 1100 + 150 diamonds for $9.99.
        int[] baseAmount = [100, 500, 1100, 2400, 6500, 14000];
        int[] bonus = [0, 50, 150, 400, 1500, 4000];
        return Enumerable.Range(0, baseAmount.Length).Select(id => new StoreDiamondTableData
        {
            DiamondID = id,
            AndroidPID = "com.hammerworks.diamond" + id,
            ApplePID = "com.hammerworks.ios.diamond" + id,
            AOSPrice = Prices[id],
            RewardGoodsType = (int)RewardType.Diamond,
            RewardGoodsBaseAmount = baseAmount[id],
            RewardGoodsBonusAmount = bonus[id],
            IconImageName = "Icon_Diamond_" + id,
            NameTextID = t.Use("Store_Diamond_Name_" + id),
        }).ToList();
    }

    private static List<StoreEtcTableData> EtcGoods(TextIdList t)
    {
        (RewardType cost, int price, RewardType reward, double amount)[] e =
        [
            (RewardType.Diamond, 50, RewardType.TuningMaterial, 50),
            (RewardType.Diamond, 200, RewardType.TuningMaterial, 250),
            // Only goods the shop hands out: boost (ad-skip) tickets, a machine box and gold.
            (RewardType.Diamond, 30, RewardType.ADSkipMoney, 1),
            (RewardType.Diamond, 120, RewardType.ADSkipMoney, 5),
            (RewardType.Diamond, 100, RewardType.BoxGeneral, 1),
            (RewardType.Diamond, 300, RewardType.Credit, 10),
        ];
        return Enumerable.Range(0, e.Length).Select(id => new StoreEtcTableData
        {
            EtcID = id,
            CostGoodsType = (int)e[id].cost,
            CostGoodsAmount = e[id].price,
            RewardGoodsType = (int)e[id].reward,
            RewardGoodsAmount = e[id].amount,
            IconImageName = "Icon_Etc_" + id,
            NameTextID = t.Use("Store_Etc_Name_" + id),
        }).ToList();
    }

    // ---- Managers

    private static List<ManagerTableData> Managers(TextIdList t)
    {
        // Three managers per sell-off count, counts 0..11 without gaps, ids equal to positions.
        var rows = new List<ManagerTableData>();
        // Goes with the i loop below: a later manager of the same sell-off count has better skill
        // ranges and a lower weight.
        int[] weights = [100, 60, 30];
        for (var count = 0; count < WorldFactories; count++)
        {
            for (var i = 0; i < 3; i++)
            {
                // Read before the row is added, so it is the position the row is about to take:
                // count * 3 + i.
                var id = rows.Count;
                // Whole-number division raises the lower bound every second count, and the width
                // of the range grows every third. Count 5 with i = 2 gives lo = 1 + 2 + 2 = 5 and
                // hi = 5 + 3 + 1 = 9, with stamina reaching one higher, to 10.
                var lo = 1 + count / 2 + i;
                var hi = lo + 3 + count / 3;
                // There are 12 skins and icons for 36 managers, so the look repeats every 12 ids:
                // managers 0, 12 and 24 share one, but their text keys differ.
                rows.Add(new ManagerTableData
                {
                    ManagerID = id,
                    MinRebirthCount = count,
                    SelectionWeight = weights[i],
                    FixSpeedMin = lo,
                    FixSpeedMax = hi,
                    MoveSpeedMin = lo,
                    MoveSpeedMax = hi,
                    StaminaMin = lo,
                    StaminaMax = hi + 1,
                    SkinName = "Manager_Skin_" + (id % 12),
                    IconName = "Icon_Manager_" + (id % 12),
                    TextID = t.Use("Manager_Name_" + id),
                });
            }
        }

        return rows;
    }

    private static List<ManagerGradeTableData> ManagerGrades()
    {
        (int min, int max)[] ranges = [(0, 12), (13, 20), (21, 28), (29, 36), (37, 999)];
        // Each range starts one above the end of the one before, so with both ends included a
        // whole-number skill from 0 to 999 falls into exactly one grade. Keep them touching when
        // moving a bound.
        return Enumerable.Range(0, ranges.Length).Select(g => new ManagerGradeTableData
        {
            GradeID = g,
            OverallSkillMin = ranges[g].min,
            OverallSkillMax = ranges[g].max,
            GradeIconName = "Icon_ManagerGrade_" + g,
        }).ToList();
    }

    // ---- Laboratory

    private static List<LabItemTableData> LabItems(TextIdList t)
    {
        // Buff kinds: 1 sale price, 2 idle cash, 3 slot cost, 4 supply-machine cost, 5 factory cost.
        // The cost buffs are subtracted from the squared sell-off term, so all items together stay well below 1.
        (int grade, int b1, float p1, float a1, int b2, float p2, float a2)[] items =
        [
            (0, 1, 0.05f, 0.01f, 0, 0, 0),
            (0, 2, 0.05f, 0.01f, 0, 0, 0),
            (0, 3, 0.01f, 0.002f, 0, 0, 0),
            (0, 4, 0.01f, 0.002f, 0, 0, 0),
            (1, 5, 0.01f, 0.002f, 1, 0.03f, 0.005f),
            (1, 1, 0.10f, 0.02f, 2, 0.05f, 0.01f),
            (1, 3, 0.02f, 0.003f, 4, 0.02f, 0.003f),
            (1, 2, 0.10f, 0.02f, 5, 0.01f, 0.002f),
            (2, 1, 0.20f, 0.04f, 3, 0.02f, 0.003f),
            (2, 2, 0.20f, 0.04f, 4, 0.02f, 0.003f),
            (2, 5, 0.03f, 0.004f, 1, 0.10f, 0.02f),
            (2, 1, 0.30f, 0.05f, 2, 0.15f, 0.03f),
        ];
        // A buff type of 0 with zero percentages marks an empty buff place, and the third place is
        // empty for every item. For each of the three cost kinds, the base percentages over all
        // items add up to 0.05 and the added percentages to 0.008; check these sums when changing
        // an item, since they are what keeps the cost reduction small.
        return Enumerable.Range(0, items.Length).Select(id => new LabItemTableData
        {
            LabItemID = id,
            Grade = items[id].grade,
            LabItemBuffType1 = items[id].b1,
            LabItemBuffBasePercent1 = items[id].p1,
            LabItemBuffAddPercent1 = items[id].a1,
            LabItemBuffType2 = items[id].b2,
            LabItemBuffBasePercent2 = items[id].p2,
            LabItemBuffAddPercent2 = items[id].a2,
            LabItemBuffType3 = 0,
            LabItemBuffBasePercent3 = 0,
            LabItemBuffAddPercent3 = 0,
            Order = id,
            ImageName = "Icon_LabItem_" + id,
            LabItemNameTextID = t.Use("LabItem_Name_" + id),
        }).ToList();
    }

    /// <summary>
    /// The exponent is level - 2, so target level 2 costs exactly the base amounts of 10, 15 and
    /// 25, and level 1 holds the smaller 8, 12 and 20. The cast drops fractions: level 3 asks for
    /// 12, 18 and 31, from 12.5, 18.75 and 31.25.
    /// </summary>
    private static List<LabItemLevelUpTableData> LabLevels() =>
        Enumerable.Range(1, 20).Select(level => new LabItemLevelUpTableData
        {
            TargetLevel = level,
            ReqCoinAmountGeneral = (int)Round(10 * Math.Pow(1.25, level - 2)),
            ReqCoinAmountAdv = (int)Round(15 * Math.Pow(1.25, level - 2)),
            ReqCoinAmountSup = (int)Round(25 * Math.Pow(1.25, level - 2)),
        }).ToList();

    /// <summary>
    /// Covers ids 0 to 5: the five buff kinds used by the lab items and the 0 stored in their empty
    /// places. A new kind needs a larger count here.
    /// </summary>
    private static List<LabBuffTableData> LabBuffs(TextIdList t) =>
        Enumerable.Range(0, 6).Select(id => new LabBuffTableData { BuffID = id, BuffNameTextID = t.Use("LabBuff_Name_" + id) }).ToList();

    // ---- World factories, sell-off, line equipment

    private static List<FactoryRebirthTableData> WorldFactoryRows(TextIdList t) =>
        Enumerable.Range(0, WorldFactories).Select(w => new FactoryRebirthTableData
        {
            RebirthCount = w,
            RebirthConditionFactoryLevel = RebirthLevel(w),
            TargetMoneyAmount = ChallengeTarget(w),
            TimeLimit = 60,
            EarningMoneyPerPower = 1,
            GoodsRewardType = (int)RewardType.Diamond,
            GoodsRewardAmount = 5 + 5 * w,
            GoodsRewardTimer = 14400,
            IdleRewardTime = 3600,
            IdleFactoryFactor = IdleFactoryFactor(w),
            ChallengeProductPrefab = "ChallengeProduct_" + w,
            UIPrefabName = "WorldFactory_" + w,
            IngamePrefab = "WorldFactory_" + w,
            WorldSpriteName = "World_Factory_" + w,
            TextID = t.Use("Factory_Name_" + w),
            EnemyNameTextID = t.Use("Factory_Enemy_Name_" + w),
            Dialogue1TextID = t.Use("Factory_Enemy_Dialogue1_" + w),
            Dialogue2TextID = t.Use("Factory_Enemy_Dialogue2_" + w),
        }).ToList();

    /// <summary>
    /// Covers the same levels as the factory level table. SellOffCredit counts whole tens of
    /// levels, so levels 1 to 9 pay nothing, level 100 pays 10 * 1.5 = 15 and level 1200 pays 120 *
    /// 7 = 840.
    /// </summary>
    private static List<FactoryRebirthRewardTableData> SellOffCredits() =>
        Enumerable.Range(1, MaxLevel).Select(level => new FactoryRebirthRewardTableData
        {
            FactoryLevel = level,
            RewardCredit = SellOffCredit(level),
            RebirthRewardCreditFactor = SellOffCreditFactor,
        }).ToList();

    private static List<SlotTableData> Slots()
    {
        var rows = new List<SlotTableData>();
        for (var line = 0; line < 4; line++)
        {
            for (var order = 0; order < 5; order++)
            {
                rows.Add(new SlotTableData
                {
                    SlotID = rows.Count,
                    ProductionLineID = line,
                    LineOrder = order,
                    UnlockMoneyCost = OpenCost[line][order],
                    UnlockMoneyCostFactor = 1,
                });
            }
        }

        return rows;
    }

    private static List<SupplyMachineTableData> SupplyMachines()
    {
        // The money bonus adds to the sale multiplier: lines 1 to 3 sell at 2, 4 and 8 times line 0.
        int[] bonus = [0, 1, 3, 7];
        return Enumerable.Range(0, 4).Select(line => new SupplyMachineTableData
        {
            SupplyMachineID = line,
            ProductionLineID = line,
            MoneyBonus = bonus[line],
            DisplayBonusValue = bonus[line] + 1,
            IconName = "Icon_SupplyMachine_" + line,
            PrefabName = "SupplyMachine_" + line,
            SpriteName = "SupplyMachine_" + line,
        }).ToList();
    }

    /// <summary>
    /// One vehicle per production line, with the line number as its id. Both the bonus and the
    /// sell-off count are 0, so the four rows differ only in line, names and text.
    /// </summary>
    private static List<VehicleTableData> Vehicles(TextIdList t) =>
        Enumerable.Range(0, 4).Select(line => new VehicleTableData
        {
            VehicleID = line,
            RebirthCount = 0,
            ProductionLineID = line,
            MoneyBonus = 0,
            PrefabName = "Vehicle_" + line,
            IconName = "Icon_Vehicle_" + line,
            SpriteName = "Vehicle_" + line,
            TextID = t.Use("Vehicle_Name_" + line),
        }).ToList();

    private static List<DungeonTableData> DungeonFloors()
    {
        // Five floors per sell-off count, floor numbers equal to row positions (the player starts at floor 0);
        // every fifth floor is special and pays diamonds.
        var rows = new List<DungeonTableData>();
        for (var count = 0; count < WorldFactories; count++)
        {
            for (var i = 0; i < 5; i++)
            {
                // Equals count * 5 + i, from 0 to 59, read before the row is added. Speed and
                // break amount follow this running number, while HP and the special reward depend
                // on count and i.
                var floor = rows.Count;
                var special = i == 4;
                // HP starts again from the damage at each count's sell-off level and grows 1.3
                // times per floor within the five. The new start is still a step up: floor 4 has
                // about 186 HP and floor 5 about 262. SupplySpeed falls by 0.01 per floor to 0.41
                // on the last, just above its limit of 0.4. Ordinary floors store -1 and 0 for no
                // special reward.
                rows.Add(new DungeonTableData
                {
                    DungeonLevel = floor,
                    TargetProductBreakAmount = 20 + 2 * floor,
                    SupplySpeed = (float)Math.Round(Math.Max(0.4, 1.0 - 0.01 * floor), 3),
                    ProductHp = Round(10 * Damage(RebirthLevel(count)) * Math.Pow(1.3, i)),
                    TimeLimit = 60,
                    SpecialRewardType = special ? (int)RewardType.Diamond : -1,
                    SpecialRewardAmount = special ? 20 + 5 * count : 0,
                    ClearRewardCoinAmount = 1,
                    IsSpecialLevel = special ? 1 : 0,
                    LevelUnlockRebirthCount = count,
                    ProductPrefab = special ? "DungeonProduct_Special" : "DungeonProduct",
                });
            }
        }

        return rows;
    }

    // ---- Rewards

    private static List<AchievementTableData> Achievements(TextIdList t)
    {
        // First tier and growth per tier of each kind's count.
        (double first, double growth)[] curve =
        [
            (100, 2.2), (10, 2.0), (1, 1.8), (1, 1.5), (5, 1.8), (1, 1.8), (1, 1.8),
            (5, 1.9), (3, 1.8), (1000, 12), (1, 1.7), (1, 1.8), (3, 1.8), (3, 1.8),
        ];
        var rows = new List<AchievementTableData>();
        // The id is both the enum value and the index into curve, so a new achievement type needs
        // its own entry there, in enum order; without one this loop runs past the end and throws.
        for (var id = 0; id < (int)AchievementTypeID.Max; id++)
        {
            var row = new AchievementTableData
            {
                AchievementID = id,
                AchievementType = ((AchievementTypeID)(short)id).ToString(),
                TextID = t.Use("Achievement_Name_" + id),
            };
            // The step columns are numbered properties reached by name through reflection. The
            // compiler does not check these names, so a renamed column shows up only as a null
            // reference when the tool runs.
            for (var step = 1; step <= AchievementTableData.StepCount; step++)
            {
                // Rounding first removes tiny floating-point excess, which Ceiling would otherwise
                // turn into one more: 100 * 2.2 squared must give 484, not 485. Ceiling then makes
                // the goal a whole number: a start of 1 with growth 1.8 gives 1, 2, 4, 6.
                var value = Math.Ceiling(Round(curve[id].first * Math.Pow(curve[id].growth, step - 1)));
                // The diamonds rise every second step through whole-number division: 10 for steps
                // 1 and 2, 15 for steps 3 and 4, 20 for step 5.
                var amount = 5 * ((step + 1) / 2) + 5;
                typeof(AchievementTableData).GetProperty("ConditionValue" + step)!.SetValue(row, value);
                typeof(AchievementTableData).GetProperty("RewardType" + step)!.SetValue(row, (int)RewardType.Diamond);
                typeof(AchievementTableData).GetProperty("RewardAmount" + step)!.SetValue(row, amount);
            }
            rows.Add(row);
        }
        return rows;
    }

    private static List<AttendanceRewardTableData> Attendance()
    {
        (RewardType type, double amount)[] days =
        [
            (RewardType.Diamond, 20), (RewardType.TuningMaterial, 30), (RewardType.BoxGeneral, 2), (RewardType.Diamond, 40),
            (RewardType.ADSkipMoney, 2), (RewardType.BoxAdvanced, 1), (RewardType.Diamond, 100),
        ];
        // The two pairs of goods columns get the same type and amount, so the reward does not
        // depend on which pair is read. To make them differ, the days table needs a second amount.
        return Enumerable.Range(0, days.Length).Select(day => new AttendanceRewardTableData
        {
            RewardID = day,
            GoodsTypeAllAddExist = (int)days[day].type,
            GoodsAmountAllAddExist = days[day].amount,
            GoodsTypeAllAddOff = (int)days[day].type,
            GoodsAmountAllAddOff = days[day].amount,
            // The same icons the reward screens use for these goods, where they have one.
            IconImageName = Hammerworks.Core.Ui.Kit.KitIcons.ForReward(days[day].type),
        }).ToList();
    }

    private static List<ADMoneyBonusFactorTableData> AdFactors()
    {
        var rows = new List<ADMoneyBonusFactorTableData>();
        // Looks the 15 sell-off columns up once, before the level loop, instead of again for each
        // of the 300 rows. The position in the array is the sell-off count.
        var props = Enumerable.Range(0, 15).Select(s => typeof(ADMoneyBonusFactorTableData).GetProperty("RebirthCount" + s)!).ToArray();
        for (var level = 1; level <= MaxAdFactorLevel; level++)
        {
            var row = new ADMoneyBonusFactorTableData { FactoryLevel = level };
            // Early ads pay more, a little more for every sell-off, easing into the default factor that
            // serves every level past the table.
            for (var s = 0; s < props.Length; s++)
            {
                // The extra over the default shrinks in a straight line with level. At level 1 it
                // is 0.1 for count 0 and 0.38 for count 14; at level 300 only 1/300 of that is
                // left, so going past the table causes no visible jump. The cast to float comes
                // before boxing because reflection does not narrow a double to a float property.
                props[s].SetValue(row, (float)Math.Round(
                    GlobalConstants.DefaultADMoneyBalanceFactor + (0.1 + 0.02 * s) * (1 - (level - 1) / (double)MaxAdFactorLevel), 4));
            }

            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// Takes its rows from the RewardType values below Max, so a new reward kind gets a row and a
    /// text key without a change here.
    /// </summary>
    private static List<GoodsTableData> Goods(TextIdList t) =>
        Enumerable.Range(0, (int)RewardType.Max).Select(id => new GoodsTableData { GoodsID = id, TextID = t.Use("Goods_Name_" + id) }).ToList();

    private static List<RouletteTableData> Roulettes()
    {
        var rows = new List<RouletteTableData>();
        for (var id = 0; id < 3; id++)
        {
            // The three roulettes are tied to sell-off counts 0, 4 and 8.
            var row = new RouletteTableData { RouletteID = id, ConditionRebirthCount = id * 4 };
            // Fills eight numbered places, tuning material on odd ones and diamonds on even ones.
            // Amounts rise with the place while weights fall from 80 to 10, so larger prizes have
            // smaller weights; the weights of one roulette add up to 360. Place 8 of the third
            // roulette holds 5 * 8 * 3 = 120 diamonds.
            for (var p = 1; p <= 8; p++)
            {
                typeof(RouletteTableData).GetProperty("GoodsType" + p)!.SetValue(row, p % 2 == 0 ? (int)RewardType.Diamond : (int)RewardType.TuningMaterial);
                typeof(RouletteTableData).GetProperty("GoodsAmount" + p)!.SetValue(row, (double)(5 * p * (id + 1)));
                typeof(RouletteTableData).GetProperty("SelectionWeight" + p)!.SetValue(row, 90 - 10 * p);
            }
            rows.Add(row);
        }
        return rows;
    }

    // ---- Common configuration

    private static List<ConfigCommonTableData> Config() =>
        Enumerable.Range(0, (int)ConfigTypeID.Max).Select(i => new ConfigCommonTableData
        {
            ConfigID = i,
            ConfigType = ((ConfigTypeID)(short)i).ToString(),
            ConfigParam1 = ConfigValues.Get((ConfigTypeID)(short)i),
        }).ToList();
}
