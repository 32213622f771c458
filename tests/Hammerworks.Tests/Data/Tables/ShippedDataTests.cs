/*
 * Loads the table files that ship and checks the rules that lookups depend on: ids that match row
 * positions, levels without gaps, rising prices, chances that sum to one and text ids that are
 * listed. Most tests share one container, loaded on first use together with the diagnostic lines
 * of that load, and they only read from it. Get fetches a table by its index, Rows proves that it
 * has no null rows, and each test then checks its own rule. A failure here usually points at the
 * data files, not at the lookup code.
 */
using Hammerworks.Core.Util;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

/// <summary>The invariants the game's readers rely on, checked over the table files that ship.</summary>
public class ShippedDataTests
{
    /// <summary>
    /// Lazy runs the load once for all tests in the class. If the load throws, the exception is
    /// kept and thrown again for each test that touches it, so many failures at once can have a
    /// single cause.
    /// </summary>
    private static readonly Lazy<(TableContainer Tables, IReadOnlyList<string> Log)> shipped = new(() =>
    {
        using var log = TableLog.Capture();
        var container = new TableContainer(new FileTableTextSource(), new LanguageTextHolder());
        container.LoadTableFiles();
        // The lines are copied into a list before the capture is disposed on return.
        return (container, log.Lines.ToList());
    });

    private static TableContainer Tables => shipped.Value.Tables;

    /// <summary>
    /// Throwing with the index name makes a table that failed to load, or has another type, easy to
    /// tell from one with wrong data.
    /// </summary>
    private static T Get<T>(TableIndex index) where T : class, ITable<int> =>
        Tables.GetTable<T>(index) ?? throw new InvalidOperationException(index + " did not load");

    private static List<TRow> Rows<TRow>(TableBase<TRow> table) where TRow : class, ITableData
    {
        Assert.NotNull(table.Rows);
        // Several lookups stop at a null row and would hide everything after it, so shipped tables
        // may not contain one.
        Assert.DoesNotContain(null, table.Rows);
        return table.Rows.Select(r => r!).ToList();
    }

    [Fact]
    public void Every_table_loads_without_a_diagnostic_line()
    {
        for (var i = (TableIndex)0; i < TableIndex.Max; i++)
        {
            // Language is left out because its texts go to the LanguageTextHolder and are checked
            // in the last test.
            if (i != TableIndex.Language)
                Assert.True(Tables.GetTable(i)!.GetMax() > 0, i + " is empty");
        }

        Assert.Empty(shipped.Value.Log);
    }

    [Fact]
    public void Configuration_has_one_row_per_key_in_key_order()
    {
        var rows = Rows(Get<ConfigCommonTable>(TableIndex.ConfigCommon));

        // One row per key, no more and no fewer. The id, the name and the converted type of row i
        // must all stand for key i, so inserting a key in the enum means inserting its row at the
        // same place.
        Assert.Equal((int)ConfigTypeID.Max, rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            Assert.Equal(i, rows[i].ConfigID);
            Assert.Equal(((ConfigTypeID)(short)i).ToString(), rows[i].ConfigType);
            Assert.Equal((ConfigTypeID)(short)i, rows[i].ConvertedConfigType);
        }
        var table = Get<ConfigCommonTable>(TableIndex.ConfigCommon);
        Assert.True(table.GetData(ConfigTypeID.MANAGER_HIRE_DIAMOND_COST) > 0);
        Assert.True(table.GetData(ConfigTypeID.ACHIEVEMENT_DIA_AMOUNT_FACTOR) > 0);
    }

    [Fact]
    public void Ids_equal_row_positions_where_tables_are_read_by_position()
    {
        // Reading by position returns whatever row stands there, so a missing or swapped row would
        // hand out the wrong record without an error. Ids and counts start at 0 here, unlike the
        // levels in the next test.
        AssertPositions(Rows(Get<AchievementTable>(TableIndex.Achievement)), r => r.AchievementID);
        AssertPositions(Rows(Get<AttendanceRewardTable>(TableIndex.AttendanceReward)), r => r.RewardID);
        AssertPositions(Rows(Get<MachineTable>(TableIndex.Machine)), r => r.MachineID);
        AssertPositions(Rows(Get<ManagerTable>(TableIndex.Manager)), r => r.ManagerID);
        AssertPositions(Rows(Get<LabItemTable>(TableIndex.LabItem)), r => r.LabItemID);
        AssertPositions(Rows(Get<SlotTable>(TableIndex.Slot)), r => r.SlotID);
        AssertPositions(Rows(Get<ProductGroupTable>(TableIndex.ProductGroup)), r => r.ProductGroupID);
        AssertPositions(Rows(Get<ProductTable>(TableIndex.Product)), r => r.ProductID);
        AssertPositions(Rows(Get<FactoryRebirthTable>(TableIndex.FactoryRebirth)), r => r.RebirthCount);
        AssertPositions(Rows(Get<SupplyMachineTable>(TableIndex.SupplyMachine)), r => r.SupplyMachineID);
        AssertPositions(Rows(Get<VehicleTable>(TableIndex.Vehicle)), r => r.VehicleID);
        AssertPositions(Rows(Get<DungeonTable>(TableIndex.Dungeon)), r => r.DungeonLevel);
        AssertPositions(Rows(Get<BoxGeneralTable>(TableIndex.BoxGeneral)), r => r.PurchaseCount);
        AssertPositions(Rows(Get<BoxAdvancedTable>(TableIndex.BoxAdvanced)), r => r.PurchaseCount);
        AssertPositions(Rows(Get<BoxSuperTable>(TableIndex.BoxSuper)), r => r.PurchaseCount);
        AssertPositions(Rows(Get<BoxStoreEventTable>(TableIndex.BoxStoreEvent)), r => r.PurchaseCount);
    }

    private static void AssertPositions<TRow>(List<TRow> rows, Func<TRow, int> id)
    {
        for (var i = 0; i < rows.Count; i++)
            Assert.True(id(rows[i]) == i, $"{typeof(TRow).Name} row {i} has id {id(rows[i])}");
    }

    [Fact]
    public void Level_tables_hold_level_p_plus_one_at_row_p_and_have_milestones()
    {
        var factory = Get<FactoryLevelUpTable>(TableIndex.FactoryLevelUp);
        var slot = Get<SlotLevelUpTable>(TableIndex.SlotLevelUp);
        var supply = Get<SupplyMachineLevelUpTable>(TableIndex.SupplyMachineLevelUp);

        // The milestones must be present and in order too, since the lookups search them for the
        // first one above a level.
        AssertLevels(Rows(factory).Select(r => r.FactoryLevel), factory.checkpoints.Select(c => c.Level));
        AssertLevels(Rows(slot).Select(r => r.SlotLevel), slot.checkpoints.Select(c => c.Level));
        AssertLevels(Rows(supply).Select(r => r.SupplyMachineLevel), supply.checkpoints.Select(c => c.Level));
        AssertLevels(Rows(Get<FactoryRebirthRewardTable>(TableIndex.FactoryRebirthReward)).Select(r => r.FactoryLevel), null);
        AssertLevels(Rows(Get<ADMoneyBonusFactorTable>(TableIndex.ADMoneyBonusFactor)).Select(r => r.FactoryLevel), null);
        // Every factory level the level-up reaches pays credits on a sell-off.
        Assert.Equal(factory.GetMax(), Get<FactoryRebirthRewardTable>(TableIndex.FactoryRebirthReward).GetMax());
        // Past its last row the ad factor is the default, which its last row meets.
        var ad = Get<ADMoneyBonusFactorTable>(TableIndex.ADMoneyBonusFactor);
        // Levels start at 1 without gaps, so the row count is also the last level. Its factor may
        // lie at most slightly above the default, so that the step to the default is small and
        // never upwards.
        Assert.InRange(ad.GetFactor(ad.GetMax(), 0), GlobalConstants.DefaultADMoneyBalanceFactor, 0.25f);
    }

    private static void AssertLevels(IEnumerable<int> levels, IEnumerable<int>? milestones)
    {
        // Row p must hold level p + 1: 1, 2, 3 passes, while 0, 1, 2 and 1, 3 fail.
        Assert.Equal(Enumerable.Range(1, levels.Count()), levels);
        // Null marks a table that has no milestones, which differs from an empty list; an empty
        // list fails.
        if (milestones == null)
            return;
        var m = milestones.ToList();
        Assert.NotEmpty(m);
        // Sorted and free of repeats together mean strictly rising.
        Assert.Equal(m.Order(), m);
        Assert.Equal(m.Distinct(), m);
    }

    [Fact]
    public void Products_come_in_fifteen_groups_of_six_steps_that_each_group_opens_at_a_factory_level()
    {
        var products = Get<ProductTable>(TableIndex.Product);
        var factory = Get<FactoryLevelUpTable>(TableIndex.FactoryLevelUp);
        var rows = Rows(products);

        Assert.Equal(15, products.GetMaxIDNums());
        Assert.Equal(15, Get<ProductGroupTable>(TableIndex.ProductGroup).GetMax());
        for (var i = 0; i < rows.Count; i++)
        {
            // Row 13, for example, must be group 13 / 6 = 2 and step 13 % 6 = 1.
            Assert.Equal((i / 6, i % 6), (rows[i].ProductGroupID, rows[i].GroupOrder));
            Assert.True(rows[i].HP > 0);
            if (i > 0)
                Assert.True(rows[i].MoneyReward > rows[i - 1].MoneyReward, "rewards rise with every step");
        }
        // Group 0 is open from the first row, and a first row records no opening level, so the
        // loop below starts at group 1. An unopened group gives -1 and fails the test there.
        Assert.Equal(0, Rows(factory)[0].MaxOpenProductGroupID);
        for (var g = 1; g < 15; g++)
            Assert.True(factory.GetLevelToOpenProductGroupID(g) > 1, "group " + g + " opens on the way");
        Assert.Equal("Product_Group_Name_3", Get<ProductGroupTable>(TableIndex.ProductGroup).GetStringID(3));
    }

    [Fact]
    public void Machines_cover_every_grade_and_leave_the_renumbered_ids_unused()
    {
        var machines = Rows(Get<MachineTable>(TableIndex.Machine));

        Assert.Equal(28, machines.Count);
        // The sorted distinct grades must be exactly 0 to 4, so each grade has at least one
        // machine.
        Assert.Equal(Enumerable.Range(0, 5), machines.Select(m => m.MachineGrade).Distinct().Order());
        // Ids run from 0 to 27, so 28 is the first one that must find nothing.
        Assert.Null(Get<MachineTable>(TableIndex.Machine).GetData(28));
        var tuning = Rows(Get<MachineTuningExpTable>(TableIndex.MachineTuningExp));
        // Equal counts mean that no tuning level appears twice.
        Assert.Equal(tuning.Select(t => t.TuningLevel).Distinct().Count(), tuning.Count);
    }

    [Fact]
    public void Managers_are_sorted_by_sell_off_count_from_zero_without_gaps()
    {
        var managers = Rows(Get<ManagerTable>(TableIndex.Manager));
        var counts = managers.Select(m => m.MinRebirthCount).ToList();

        // Counts such as 0, 0, 1, 2 pass; 1, 0 fails on the order and 0, 2 on the gap. The weight
        // totals are asked for by sell-off count, and a count past the last one has no total.
        Assert.Equal(counts.Order(), counts);
        Assert.Equal(Enumerable.Range(0, counts.Max() + 1), counts.Distinct());
        // A drawn manager gets its stats from between these bounds, so no minimum may exceed its
        // maximum.
        Assert.All(managers, m => Assert.True(m.FixSpeedMin <= m.FixSpeedMax && m.MoveSpeedMin <= m.MoveSpeedMax && m.StaminaMin <= m.StaminaMax));
        Assert.DoesNotContain(null, Get<ManagerGradeTable>(TableIndex.ManagerGrade).Rows!);
    }

    [Fact]
    public void World_factories_dungeon_floors_and_packages_cover_their_ranges()
    {
        var dungeon = Get<DungeonTable>(TableIndex.Dungeon);
        var unlocks = Rows(dungeon).Select(d => d.LevelUnlockRebirthCount).ToList();

        Assert.Equal(12, Get<FactoryRebirthTable>(TableIndex.FactoryRebirth).GetMax());
        Assert.Equal(unlocks.Order(), unlocks);
        // The twelve counts, 0 to 11, match the twelve rebirth rows checked above, and each must
        // have at least floor 0 open.
        for (var count = 0; count < 12; count++)
            Assert.True(dungeon.GetMaxLevel(count) >= 0, "no floor at sell-off count " + count);
        for (var id = 0; id <= 5; id++)
            Assert.NotNull(Get<StorePackageTable>(TableIndex.StorePackage).GetData(id));
        for (var line = 0; line < 4; line++)
        {
            // Four lines of five slots make 20 lookups; a cost of 0 is allowed.
            for (var slot = 0; slot < 5; slot++)
                Assert.True(Get<SlotTable>(TableIndex.Slot).GetOpenSlotCost(line, slot) >= 0);
        }
    }

    [Fact]
    public void Box_grade_chances_sum_to_one_and_every_draw_up_to_one_gives_a_grade()
    {
        foreach (var box in Rows(Get<StoreBoxTable>(TableIndex.StoreBox)))
        {
            // Despite its name, accumChances is taken as one separate chance per grade: its
            // entries are added up and must come to about one. The range leaves room for float
            // rounding.
            Assert.InRange(box.accumChances.Sum(), 0.99f, 1.0001f);
            // MachineGrade.Max is the answer for no grade. A draw of exactly 1.0 is the hardest
            // case, because the chances may sum to slightly less, yet it must still give a real
            // grade.
            Assert.NotEqual(MachineGrade.Max, box.GetGradeByRandom(1.0));
        }
        foreach (var box in Rows(Get<LevelGachaBoxTable>(TableIndex.LevelGachaBox)))
        {
            Assert.InRange(box.accumChances.Sum(), 0.99f, 1.0001f);
            Assert.NotEqual(MachineGrade.Max, box.GetGradeByRandom(1.0));
        }
    }

    [Fact]
    public void Prices_reach_the_big_number_range_and_start_within_seconds()
    {
        var factory = Rows(Get<FactoryLevelUpTable>(TableIndex.FactoryLevelUp));
        var products = Rows(Get<ProductTable>(TableIndex.Product));
        var slot = Get<SlotLevelUpTable>(TableIndex.SlotLevelUp);

        // Such prices need double, whose range ends near 1.8e308; neither long nor decimal could
        // hold them.
        Assert.True(factory[^1].LevelUpMoneyCost > 1e100);
        // Before the money bonus and the credits, which multiply it by a few hundred late in the game.
        Assert.True(products[^1].MoneyReward > 1e98);
        // The first slot level costs a handful of the first product's sales.
        Assert.True(slot.GetDataCost(1, 0) <= 5 * products[0].MoneyReward);
    }

    [Fact]
    public void Every_text_id_the_tables_reference_is_listed_for_the_language_files()
    {
        // The list holds one id per line and is matched exactly, including case and spaces.
        var listed = File.ReadAllLines(Path.Combine(RepositoryRoot(), "tools", "DataGen", "text-ids.txt")).ToHashSet();
        var referenced = new List<string>();
        for (var i = (TableIndex)0; i < TableIndex.Max; i++)
        {
            if (Tables.GetTable(i) is not { } table || i == TableIndex.Language)
                continue;
            for (var key = 0; key < table.GetMax(); key++)
            {
                if (table.GetData(key) is { } row)
                {
                    // Text ids are found by reflection, as string properties whose names end in
                    // TextID. A new column with that ending is covered by itself; one with another
                    // ending is not checked.
                    referenced.AddRange(row.GetType().GetProperties()
                        .Where(p => p.PropertyType == typeof(string) && p.Name.EndsWith("TextID", StringComparison.Ordinal))
                        .Select(p => (string)p.GetValue(row)!));
                }
            }
        }

        // Assert.All passes on an empty list, so this catches a search that finds no ids at all.
        Assert.NotEmpty(referenced);
        Assert.All(referenced, id => Assert.Contains(id, listed));
    }

    [Fact]
    public void A_fresh_container_loads_every_shipped_table_and_the_four_languages()
    {
        // The load time itself is measured by the desktop --bench; here, what one load brings.
        var texts = new LanguageTextHolder();
        var container = new TableContainer(new FileTableTextSource(), texts);
        container.LoadAllTables();

        Assert.True(container.IsInit());
        for (var i = (TableIndex)0; i < TableIndex.Max; i++)
        {
            if (i != TableIndex.Language && container.GetTable(i) is { } table)
                Assert.True(table.GetMax() > 0, i + " loaded no rows");
        }

        // One common text id per language is enough to show that its file was read into the
        // holder.
        foreach (var (language, _) in TableContainer.LanguageFiles)
            Assert.True(texts.HasText(language, "Common_OK"), language + " has no texts");
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test output folder until a folder holds the solution file. The tests
        // must therefore run from inside the repository tree; past the drive root Parent is null
        // and the search ends in the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hammerworks.slnx")))
                return dir.FullName;
        }

        throw new InvalidOperationException("repository root not found");
    }
}
