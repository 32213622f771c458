/*
 * Checks the ad bonus factor lookup and the achievement rows, above all what they return or log
 * when a level, step or type name does not match.
 */
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

public class RewardTableTests
{
    [Theory]
    [InlineData(10, 0, 0.5f)]
    [InlineData(10, 14, 1.9f)]
    [InlineData(10, 15, 0.2465969f)]
    [InlineData(10, -1, 0.2465969f)]
    [InlineData(11, 0, 0.2465969f)]
    public void Ad_factor_by_level_and_sell_off_count_falls_back_to_the_default(int level, int selloff, float expected)
    {
        // The one row covers level 10 with sell-off counts 0 to 14. Count 15, count -1 and level
        // 11 all fall back to 0.2465969.
        var table = Fixture.Table<ADMoneyBonusFactorTable, ADMoneyBonusFactorTableData>(
            new ADMoneyBonusFactorTableData { FactoryLevel = 10, RebirthCount0 = 0.5f, RebirthCount14 = 1.9f });

        Assert.Equal(expected, table.GetFactor(level, selloff));
    }

    [Theory]
    [InlineData(3, "ACCUMED_TRY_SELLOFF_COUNT", null)]
    [InlineData(3, "LEVEL_UP_COUNT", "!!!!!!!! ENUM NOT MATCH IN AchievementType: ACCUMED_TRY_SELLOFF_COUNT , LEVEL_UP_COUNT and ")]
    [InlineData(14, "ADD_WATCH_COUNT", "!!!!!!!! ENUM NOT MATCH IN AchievementType: Max , ADD_WATCH_COUNT and ")]
    [InlineData(20, "X", "!!!!!!!! ENUM NOT MATCH IN AchievementType: 20 , X and ")]
    public void Achievement_rows_get_their_kind_and_warn_on_a_wrong_name(int id, string type, string? warning)
    {
        var row = new AchievementTableData { AchievementID = id, AchievementType = type };

        // The capture must be open before the table is built, since the names are checked during
        // construction.
        using var log = TableLog.Capture();
        var table = Fixture.Table<AchievementTable, AchievementTableData>(row);

        // The kind comes from the id alone, and the name is just compared with it. A mismatch logs
        // one line but keeps the row, which GetData still finds, even for id 20, where the enum
        // has no name and the number is printed.
        Assert.Equal((AchievementTypeID)id, row.TypeID);
        Assert.Equal(warning == null ? [] : new[] { warning }, log.Lines);
        Assert.Same(row, table.GetData(id));
    }

    [Fact]
    public void Achievement_steps_are_read_by_number()
    {
        var row = new AchievementTableData { ConditionValue1 = 10, RewardType1 = 0, RewardAmount15 = 99, ConditionValue15 = 5e6 };

        Assert.Equal(10, row.GetConditionValue(1));
        Assert.Equal(5e6, row.GetConditionValue(15));
        Assert.Equal(99, row.GetRewardAmount(15));
        // Steps run from 1 to 15. Outside them a condition reads as 0, but a reward type reads as
        // -1, because type 0 is a value a row can hold.
        Assert.Equal(0, row.GetConditionValue(0));
        Assert.Equal(-1, row.GetRewardType(16));
    }
}
