/*
 * Checks the calculations behind the machine windows without opening one: catalogue rows, grade
 * tabs, the box level gauge, the four stats and the reward cards. A test fills small tables in
 * code, or loads the shipped ones, sets up a player where one is needed and compares the
 * calculated values and texts. A tuning table filled in code gets its LoadingPostProcess call
 * before it is used.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Machines;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Tests.Data.Formulas;

namespace Hammerworks.Tests.Screens.Machines;

public class MachineWindowValuesTests
{
    /// <summary>
    /// Rows differ in ID, grade and order alone. The stat test further down depends on the shared
    /// base values 10, 20, 5 and 7, so changing them changes its expected texts.
    /// </summary>
    private static MachineTable Machines(params (int Id, int Grade, int Order)[] rows)
    {
        var table = new MachineTable();
        table.SetDatas(rows.Select(r => (MachineTableData?)new MachineTableData
        {
            MachineID = r.Id,
            MachineGrade = r.Grade,
            Order = r.Order,
            BaseSalary = 10,
            BaseAge = 20,
            BaseInt = 5,
            BaseStamina = 7,
            PowerBoostExpAdd = 0.01f,
            PowerBoostLevelAdd = 1f,
        }).ToList());
        return table;
    }

    [Fact]
    public void The_catalogue_lists_by_order_and_a_grade_tab_jumps_to_its_first_row()
    {
        // Orders 0, 2, 5 and 9: gaps, and one order beyond the row count.
        var table = Machines((7, 1, 5), (3, 0, 0), (4, 0, 2), (9, 3, 9));
        var items = new List<MachineScrollItemData>();
        var positions = new Dictionary<int, int>();

        // Fills both collections in one pass over the table: the rows sorted by Order, and for
        // each grade that occurs the list index where it starts.
        MachineInfoRows.Build(table, items, positions);

        Assert.Equal(new[] { 3, 4, 7, 9 }, items.Select(i => i.MachineID));
        // The list index of each grade's first row, not its order number; grade 2 has no machine and no tab position.
        Assert.Equal(new Dictionary<int, int> { [0] = 0, [1] = 2, [3] = 3 }, positions);
    }

    [Theory]
    // Owned, with the next tuning's experience: marked, whatever the material.
    [InlineData(1, 5, true)]
    [InlineData(1, 4, false)]
    // At the last tuning row no mark is ever shown.
    [InlineData(2, 500, false)]
    public void A_grade_tab_is_marked_when_a_machine_there_has_the_experience_to_train(int level, int exp, bool marked)
    {
        // The machine has grade 2, so its requirement comes from RequiredExpSuper and its mark
        // belongs at index 2.
        var table = Machines((3, 2, 0));
        var tuning = new MachineTuningExpTable();
        // The single row is for level 2. A machine at level 1 finds it as its next step and needs
        // 5 experience; a machine at level 2 finds no further row.
        tuning.SetDatas([new MachineTuningExpTableData { TuningLevel = 2, RequiredExpSuper = 5 }]);
        tuning.LoadingPostProcess();
        var user = new FormulaFixture().Player;
        user.AddMachine(3);
        // For level 1 this raises by 0 and leaves the machine at its starting level.
        user.MachineLevelUp(3, level - 1);
        user.AddMachineExp(3, exp);
        var marks = new bool[MachineInfoRows.GradeCount];

        MachineInfoRows.TrainMarks(user, table, tuning, marks);

        Assert.Equal(marked, marks[2]);
        // Counting the marks shows that no other grade was marked along the way.
        Assert.Equal(marked ? 1 : 0, marks.Count(m => m));
    }

    [Fact]
    public void Rows_on_screen_across_two_grades_light_the_higher_tab_and_an_unbound_cell_lights_none()
    {
        var table = Machines((0, 0, 0), (1, 1, 1));
        // The range covers grades 0 and 1, and the higher one wins. With -1 at its start the
        // answer is -1, although the other end does have a grade.
        Assert.Equal(1, MachineInfoRows.VisibleGrade(table, 0, 1));
        Assert.Equal(-1, MachineInfoRows.VisibleGrade(table, -1, 1));
    }

    [Theory]
    [InlineData(1, 50, 0.5f, "Lv.1", "50/100")]
    // The next row needs nothing: full, not a division by 0.
    [InlineData(2, 0, 1f, "Lv.2", "0/0")]
    // The last level reads "Max" and divides by 1.
    [InlineData(3, 7, 1f, "Lv.3", "Max")]
    [InlineData(3, 0, 0f, "Lv.3", "Max")]
    public void The_box_level_gauge_shows_the_way_to_the_next_level(int level, int exp, float fill, string levelText, string expText)
    {
        // The needed experience stands on the row of the level to be reached: level 1 with 50
        // experience is measured against the 100 of level 2, giving 0.5. Level 3 has no next row,
        // so 7 divided by 1 is capped at a fill of 1 and 0 stays 0.
        var table = new LevelGachaBoxTable();
        table.SetDatas([
            new LevelGachaBoxTableData { BoxLevel = 1 },
            new LevelGachaBoxTableData { BoxLevel = 2, NeededExp = 100 },
            new LevelGachaBoxTableData { BoxLevel = 3, NeededExp = 0 },
        ]);
        var user = new FormulaFixture().Player;
        user.SetIntData(IntUserInfoIndex.BoxLevelGachaLevel, level);
        user.SetIntData(IntUserInfoIndex.BoxLevelGachaExp, exp);

        var gauge = BoxLevelGauge.Of(user, table);

        Assert.Equal((fill, levelText, expText), (gauge.Fill, gauge.LevelText, gauge.ExpText));
    }

    [Fact]
    public void The_four_stats_rise_with_the_level_and_read_as_plain_decimals()
    {
        // Each stat is its base plus the boost times the level, not times the levels gained. At
        // level 3 that gives 10 + 0.03 = 10.03, 20 + 0.03 = 20.03, 5 + 1.5 = 6.5 and 7 + 0 = 7.
        var config = new FormulaFixture().Config(
            (ConfigTypeID.MACHINE_SALARY_BOOST_VALUE, 0.01), (ConfigTypeID.MACHINE_AGE_BOOST_VALUE, 0.01),
            (ConfigTypeID.MACHINE_INT_BOOST_VALUE, 0.5), (ConfigTypeID.MACHINE_STAMINA_BOOST_VALUE, 0)).Tables.GetTable(TableIndex.ConfigCommon);

        var stats = MachineStatValues.Of(Machines((0, 0, 0)).GetData(0)!, 3, (ConfigCommonTable)config!);

        Assert.Equal(("$ 10.03", "20.03", "6.5", "7"), (stats.SalaryText, stats.AgeText, stats.IntText, stats.StaminaText));
    }

    /// <summary>
    /// The two rows are three levels apart, so each stat differs by 3, for example 21 and 24.
    /// </summary>
    [Theory]
    [InlineData(1, "$ 11", "21", "6", "11")]
    [InlineData(4, "$ 14", "24", "9", "14")]
    public void With_the_shipped_data_the_four_stats_read_as_whole_numbers_a_training_adds_one_to(int level, string salary, string age, string smarts, string stamina)
    {
        // Loads into the static tables of AppMain, which outlive this test; a failed load stops it
        // here.
        Assert.True(Hammerworks.Core.App.AppMain.TryLoadTables());
        var tables = Hammerworks.Core.App.AppMain.Tables;
        var row = ((MachineTable)tables.GetTable(TableIndex.Machine)!).GetData(0)!;
        var stats = MachineStatValues.Of(row, level, (ConfigCommonTable)tables.GetTable(TableIndex.ConfigCommon)!);
        Assert.Equal((salary, age, smarts, stamina), (stats.SalaryText, stats.AgeText, stats.IntText, stats.StaminaText));
    }

    [Fact]
    public void A_result_card_counts_from_the_boost_before_the_box_to_the_boost_now()
    {
        var data = new FormulaFixture();
        data.Table<MachineTable, MachineTableData>(TableIndex.Machine,
            new MachineTableData { MachineID = 0, PowerBoostExpAdd = 0.01f, PowerBoostLevelAdd = 1f },
            new MachineTableData { MachineID = 1, PowerBoostExpAdd = 0.01f, PowerBoostLevelAdd = 1f },
            new MachineTableData { MachineID = 2, PowerBoostExpAdd = 0.01f, PowerBoostLevelAdd = 1f });
        data.Table<MachineTuningExpTable, MachineTuningExpTableData>(TableIndex.MachineTuningExp,
            new MachineTuningExpTableData { TuningLevel = 1, RequiredExpGeneral = 0 },
            new MachineTuningExpTableData { TuningLevel = 2, RequiredExpGeneral = 50 });
        data.Tables.GetTable(TableIndex.MachineTuningExp)!.LoadingPostProcess();
        var user = data.Player;
        // The three machines cover three cases: machine 0 is partway to level 2, machine 1 is
        // already at the last tuning level, and machine 2 has just been gained without experience.
        user.AddMachine(0);
        user.AddMachineExp(0, 30);
        user.AddMachine(1);
        user.MachineLevelUp(1, 1);
        user.AddMachine(2);
        var calculator = data.Ready();
        var result = new GachaResult();
        // The arguments are the machine, the experience the box gave and whether the machine is
        // new. The player's 30 experience already includes these 20.
        result.AddMachine(0, 20, false);
        // Level 2 has no tuning row above it: no card.
        result.AddMachine(1, 5, false);
        result.AddMachine(2, 0, true);
        var cards = new List<GachaRewardCardValues>();

        Assert.True(GachaRewardCardValues.Compute(result, user, (MachineTable)data.Tables.GetTable(TableIndex.Machine)!,
            (MachineTuningExpTable)data.Tables.GetTable(TableIndex.MachineTuningExp)!, calculator, 3, cards));

        Assert.Equal(new[] { 0, 2 }, cards.Select(c => c.Row.MachineID));
        Assert.Equal((1, 50, 30, 20, false), (cards[0].Level, cards[0].MaxExp, cards[0].CurrentExp, cards[0].AddedExp, cards[0].IsNew));
        // Before the box the machine had 30 - 20 = 10 experience, so its boost was 1 + 10 x 0.01 =
        // 1.1; now it is 1 + 30 x 0.01 = 1.3. The last argument compares to four decimals.
        Assert.Equal(1.1, cards[0].OldPower, 4);
        Assert.Equal(1.3, cards[0].Power, 4);
        // This machine gained 0 experience, so the count starts and ends at the same boost.
        Assert.Equal(cards[1].OldPower, cards[1].Power);
        Assert.True(cards[1].IsNew);

        // More machines than cards: the rest are not shown, and no material card may follow.
        Assert.False(GachaRewardCardValues.Compute(result, user, (MachineTable)data.Tables.GetTable(TableIndex.Machine)!,
            (MachineTuningExpTable)data.Tables.GetTable(TableIndex.MachineTuningExp)!, calculator, 1, cards));
        // The list still held two cards from the first call, so a single one shows that Compute
        // empties it before filling.
        Assert.Single(cards);
        // A needed amount of 0 gives a full gauge instead of a division by zero.
        Assert.Equal(1f, GachaRewardCardValues.GaugeFill(3, 0));
    }
}
