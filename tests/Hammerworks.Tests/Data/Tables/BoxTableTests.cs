/*
 * Checks the two random draws behind machine boxes: one picks a grade from a row's chances, the
 * other a tuning level from weighted rows. The random number is passed in, so every boundary can
 * be tested exactly. Rows go through Fixture.Table first, because the draws rely on values
 * prepared at load time. A draw that hits nothing returns MachineGrade.Max or -1.
 */
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

public class BoxTableTests
{
    /// <summary>
    /// Needs five chances in grade order; fewer would throw on the index. The returned row is the
    /// same object the table prepared.
    /// </summary>
    private static StoreBoxTableData Box(params float[] c)
    {
        var box = new StoreBoxTableData
        {
            GeneralMachineChance = c[0],
            AdvancedMachineChance = c[1],
            SuperMachineChance = c[2],
            LegendMachineChance = c[3],
            SuperLegendMachineChance = c[4],
        };
        Fixture.Table<StoreBoxTable, StoreBoxTableData>(box);
        return box;
    }

    /// <summary>
    /// An interval excludes its lower bound and includes its upper one: 0.5 is still Grade0,
    /// 0.5000001 is already Grade1, and 0.0 belongs to no grade. The fifth chance is 0, so its
    /// grade has no interval.
    /// </summary>
    [Theory]
    [InlineData(0.5, MachineGrade.Grade0)]
    [InlineData(0.5000001, MachineGrade.Grade1)]
    [InlineData(0.8, MachineGrade.Grade1)]
    [InlineData(0.95, MachineGrade.Grade2)]
    [InlineData(1.0, MachineGrade.Grade3)]
    [InlineData(0.0, MachineGrade.Max)]
    [InlineData(-0.2, MachineGrade.Max)]
    [InlineData(1.01, MachineGrade.Max)]
    public void Grade_draw_picks_the_interval_holding_the_number(double probability, MachineGrade expected)
    {
        var box = Box(0.5f, 0.3f, 0.15f, 0.05f, 0f);

        // Despite its name, accumChances holds the single chances, not running sums.
        Assert.Equal([0.5f, 0.3f, 0.15f, 0.05f, 0f], box.accumChances);
        Assert.Equal(expected, box.GetGradeByRandom(probability));
    }

    [Fact]
    public void Grade_draw_beyond_the_chances_picks_nothing()
    {
        var level = new LevelGachaBoxTableData { GeneralMachineChance = 0.5f, AdvancedMachineChance = 0.4f };
        Fixture.Table<LevelGachaBoxTable, LevelGachaBoxTableData>(level);

        // The bound is summed in single precision: 0.5f + 0.4f lies just below 0.9.
        Assert.Equal(MachineGrade.Grade1, level.GetGradeByRandom(0.85));
        Assert.Equal(MachineGrade.Max, level.GetGradeByRandom(0.9));
        Assert.Equal(MachineGrade.Max, level.GetGradeByRandom(0.95));
    }

    private static BoxSameMachineSelectTable Weights() =>
        Fixture.Table<BoxSameMachineSelectTable, BoxSameMachineSelectTableData>(
            new() { TuningLevel = 0, SelectWeight = 50 },
            new() { TuningLevel = 1, SelectWeight = 30 },
            new() { TuningLevel = 2, SelectWeight = 20 });

    /// <summary>
    /// Weights are walked in the order of the passed list, not of the table: for [2, 0], draws 1 to
    /// 20 give level 2, 21 to 70 give level 0, and 71 is past the sum of 70.
    /// </summary>
    [Theory]
    [InlineData(20, 2)]
    [InlineData(1, 2)]
    [InlineData(21, 0)]
    [InlineData(70, 0)]
    [InlineData(71, -1)]
    [InlineData(0, -1)]
    [InlineData(101, -1)]
    public void Level_draw_walks_the_weights_of_the_selectable_levels(int draw, int expected)
    {
        var table = Weights();

        using var log = TableLog.Capture();
        Assert.Equal(expected, table.GetMachineLevelByRandom(draw, [2, 0]));
        Assert.Equal(expected >= 0 ? new[] { "SELECT LEVEL:  " + expected } : [], log.Lines);
    }

    [Fact]
    public void Levels_without_rows_are_skipped_by_the_draw_and_the_weight_sum()
    {
        var table = Weights();
        using var log = TableLog.Capture();

        Assert.Equal(100, table.maxProbabilityValue);
        // Level 7 has no row and takes up no width, so 30 is the last draw that gives level 1.
        Assert.Equal(1, table.GetMachineLevelByRandom(30, [7, 1]));
        Assert.Equal(-1, table.GetMachineLevelByRandom(1, [7, 8]));
        Assert.Equal(-1, table.GetMachineLevelByRandom(1, []));
        Assert.Equal(-1, table.GetMaxProbabilityValue([]));
        Assert.Equal(-1, table.GetMaxProbabilityValue(null));
        // A null or empty list gives -1, while a list of unknown levels gives a sum of 0.
        Assert.Equal(0, table.GetMaxProbabilityValue([7, 8]));
        // A repeated level counts again: 30 + 30 + 50, and nothing for level 9.
        Assert.Equal(110, table.GetMaxProbabilityValue([1, 1, 0, 9]));
        Assert.Equal(-1, Fixture.Table<BoxSameMachineSelectTable, BoxSameMachineSelectTableData>().maxProbabilityValue);
    }
}
