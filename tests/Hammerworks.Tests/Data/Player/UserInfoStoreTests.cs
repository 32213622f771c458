/*
 * Checks the rules of the in-memory player state: reads of absent keys, additions at the integer
 * limits, quest counting, manager records and the achievement mapping. No storage takes part; each
 * test builds its own objects, changes them through their methods and reads them back. The limits
 * matter because a wrapped integer would turn a large balance into a negative one.
 */
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Data.Player;

public class UserInfoStoreTests
{
    [Fact]
    public void Reading_an_absent_key_gives_zero_without_creating_it_and_adding_creates_it()
    {
        var info = new UserInfo();

        Assert.Equal(0, info.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Equal(0d, info.GetDoubleData(DoubleUserInfoIndex.Money));
        Assert.Equal(0L, info.GetLongData(LongUserInfoIndex.LastPlayTime));
        Assert.Equal(0f, info.GetFloatData(FloatUserInfoIndex.PowerBoostRemainTime));
        // The reads above must not leave zero entries behind, or merely looking at a value would
        // grow the saved dictionaries.
        Assert.Empty(info.intDatas);

        info.AddIntData(IntUserInfoIndex.Diamond, 5);
        // The first addition starts from the absent key's zero, so 0 + 5 - 2 leaves 3.
        info.AddIntData(IntUserInfoIndex.Diamond, -2);
        info.AddDoubleData(DoubleUserInfoIndex.Money, 0.5);
        Assert.Equal(3, info.intDatas[IntUserInfoIndex.Diamond]);
        Assert.Equal(0.5, info.GetDoubleData(DoubleUserInfoIndex.Money));
    }

    /// <summary>
    /// Sums beyond the range stop at the nearer limit: 2147483637 + 50 is 40 past int.MaxValue and
    /// would wrap to a negative number. The row int.MaxValue - 1 plus 1 lands exactly on the limit,
    /// and the last two rows show that ordinary sums are left alone.
    /// </summary>
    [Theory]
    [InlineData(IntUserInfoIndex.MachineMaterial, 2147483637, 50, int.MaxValue)]
    [InlineData(IntUserInfoIndex.Diamond, 7, int.MaxValue, int.MaxValue)]
    [InlineData(IntUserInfoIndex.Gold, int.MaxValue, 1, int.MaxValue)]
    [InlineData(IntUserInfoIndex.NormalBoxInven, int.MaxValue - 1, 1, int.MaxValue)]
    [InlineData(IntUserInfoIndex.LevelGachaInven, int.MinValue + 3, -10, int.MinValue)]
    [InlineData(IntUserInfoIndex.ADSkipMoney, -5, int.MinValue, int.MinValue)]
    [InlineData(IntUserInfoIndex.Type1DungeonCoin, int.MaxValue, -1, int.MaxValue - 1)]
    [InlineData(IntUserInfoIndex.BoxLevelGachaExp, 100, -40, 60)]
    public void Adding_to_an_integer_store_holds_at_the_int_limits(IntUserInfoIndex store, int start, int add, int expected)
    {
        var info = new UserInfo();
        info.SetIntData(store, start);

        info.AddIntData(store, add);

        Assert.Equal(expected, info.GetIntData(store));
    }

    [Fact]
    public void Factory_levels_and_machine_experience_hold_at_the_int_limit()
    {
        var info = new UserInfo();
        // The factory and the machine are added before their level and experience are set, since
        // both values belong to those entries.
        info.AddNewFactory(0);
        info.SetSelectedWorldFactoryLevel(int.MaxValue - 2);
        info.AddMachine(3);
        info.AddMachineExp(3, int.MaxValue - 5);

        // Unclamped, these additions would pass the limit by 8 and by 95.
        info.AddSelectedWorldFactoryLevel(10);
        info.AddMachineExp(3, 100);

        Assert.Equal(int.MaxValue, info.GetSelectedWorldFactoryLevel());
        Assert.Equal(int.MaxValue, info.GetMachineExp(3));
    }

    /// <summary>
    /// 8 + 5 stops at the goal of 10. A slot without a quest holds -1 for both numbers and must
    /// stay there, since -1 + 1 would give 0 and pass its goal.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 3, 7)]
    [InlineData(10, 8, 5, 10)]
    [InlineData(10, 10, 1, 10)]
    [InlineData(-1, -1, 1, -1)]
    [InlineData(-1, -1, 5, -1)]
    public void Quest_counting_never_passes_the_goal(int need, int current, int add, int expected)
    {
        var quest = new QuestInfo();
        quest.Set(3, need, current, 1);

        quest.AddCount(add);

        Assert.Equal(expected, quest.CurrentCount);
        // Equal numbers alone do not finish a quest: -1 of -1 is not accomplished, because the
        // goal must be above zero.
        Assert.Equal(need > 0 && expected == need, quest.IsAccomplish());
    }

    [Fact]
    public void Freeing_and_locking_a_quest_slot_clear_it_and_a_clone_is_independent()
    {
        // The wait time is set apart because Set does not take it; a nonzero value makes its later
        // reset visible.
        var quest = new QuestInfo { WaitTimeSec = 12f };
        quest.Set(4, 10, 2, 3);
        var copy = quest.Clone();

        quest.MakeLock();
        // Locked and free slots differ in the product id alone, -2 against -1; the other fields
        // are reset alike.
        Assert.Equal((-2, -1, -1, 0f, -1), (quest.QuestProductID, quest.NeedCount, quest.CurrentCount, quest.WaitTimeSec, quest.RewardType));
        quest.MakeInvalid();
        Assert.Equal((-1, -1, -1, 0f, -1), (quest.QuestProductID, quest.NeedCount, quest.CurrentCount, quest.WaitTimeSec, quest.RewardType));
        Assert.Equal((4, 10, 2, 12f, 3), (copy.QuestProductID, copy.NeedCount, copy.CurrentCount, copy.WaitTimeSec, copy.RewardType));
    }

    [Fact]
    public void A_manager_record_refuses_a_negative_guid_and_ignores_the_text_id()
    {
        var manager = new ManagerStat(9, 1, "A", 1, 2, 3);

        Assert.False(manager.SetData(-1, "Name_5", 5, "B", 7, 8, 9));
        // A refused call must leave the whole record as it was, including the stat total 1 + 2 + 3
        // = 6; the accepted one below gives 7 + 8 + 9 = 24.
        Assert.Equal((9L, 1, "A", 6), (manager.GUID, manager.ID, manager.ShapeName, manager.GetTotalStat()));
        Assert.True(manager.SetData(10, "Name_5", 5, "B", 7, 8, 9));
        Assert.Equal((10L, 5, "B", 24), (manager.GUID, manager.ID, manager.ShapeName, manager.GetTotalStat()));
    }

    [Theory]
    [InlineData(Hammerworks.Data.Tables.AchievementTypeID.HAMMER_TAB_COUNT, IntUserInfoIndex.AchievementHammerTabCount)]
    [InlineData(Hammerworks.Data.Tables.AchievementTypeID.ADD_WATCH_COUNT, IntUserInfoIndex.AchievementAddWatchCount)]
    [InlineData(Hammerworks.Data.Tables.AchievementTypeID.Max, IntUserInfoIndex.Invalid)]
    [InlineData(Hammerworks.Data.Tables.AchievementTypeID.Invalid, IntUserInfoIndex.Invalid)]
    public void Achievement_types_map_to_their_integer_mirrors(Hammerworks.Data.Tables.AchievementTypeID type, IntUserInfoIndex expected) =>
        Assert.Equal(expected, UserInfo.GetAchievementIDToIntUserIndex(type));
}
