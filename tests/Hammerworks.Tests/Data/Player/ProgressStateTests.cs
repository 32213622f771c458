/*
 * Exercises the rules of UserInfo for managers, quests, daily rewards, the sell-off and counters,
 * with a new game from SaveFixtures as the starting point. Tests that depend on time replace the
 * clock through SetClock and move it by assigning the captured variable. Tests about saving pass
 * in a MemorySaveTextStore and read the document back from it. Across these methods -1 stands for
 * nothing there or empty, and -2 for a slot or quest that is still locked.
 */
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Data.Player;

public class ProgressStateTests
{
    /// <summary>
    /// Gives a whole hour of one month in ticks, the unit of the game clock. From At(10, 22) to
    /// At(11, 0) is two hours, or 7200 seconds.
    /// </summary>
    private static long At(int day, int hour) => new DateTime(2026, 12, day, hour, 0, 0, DateTimeKind.Utc).Ticks;

    [Fact]
    public void A_manager_is_owned_once_per_guid_and_placements_replace_each_other()
    {
        var info = SaveFixtures.NewGame();
        Assert.True(info.AddNewManager(new ManagerStat(10, 1, "A", 1, 1, 1)));
        // Only the GUID decides: a different ID and name do not make a second manager. A GUID of
        // -1 is refused too, because -1 is what an empty place reads as.
        Assert.False(info.AddNewManager(new ManagerStat(10, 2, "B", 1, 1, 1)));
        Assert.False(info.AddNewManager(new ManagerStat(-1, 2, "B", 1, 1, 1)));
        Assert.Equal(1, info.GetTotalManagerNum());

        Assert.False(info.PlacementManager(0, -1, 10));
        Assert.True(info.PlacementManager(0, 2, 10));
        // Manager 11 was never added, so placement does not check ownership. It takes the place
        // over from 10 without a displacement first.
        Assert.True(info.PlacementManager(0, 2, 11));
        Assert.Equal(11, info.GetManagerByFactoryIndex(0, 2));
        Assert.True(info.DisplacementManager(0, 2));
        Assert.Equal(-1, info.GetManagerByFactoryIndex(0, 2));
    }

    [Fact]
    public void A_placed_manager_is_found_by_world_factory_and_line()
    {
        var info = SaveFixtures.NewGame();
        // A new game has only world factory 0. Placing the manager in the last of seven makes the
        // search go past all the earlier ones.
        for (int w = 1; w <= 6; w++)
        {
            info.AddNewFactory(w);
        }

        info.PlacementManager(6, 1, 42);

        Assert.Equal(6, info.GetFactoryIndexByMangerGUID(42));
        Assert.Equal(1, info.GetManagerLineIndex(6, 42));
        Assert.Equal(-1, info.GetFactoryIndexByMangerGUID(43));
    }

    [Fact]
    public void A_world_factory_holds_at_most_three_quests()
    {
        var info = SaveFixtures.NewGame();
        info.AddQuest(0, new QuestInfo { QuestProductID = 9 });

        // The three places are already taken by locked quests, so the new quest is dropped without
        // an error and index 3 has nothing to return.
        Assert.Equal(3, info.dicQuests[0].Count);
        Assert.DoesNotContain(info.dicQuests[0], q => q.QuestProductID == 9);
        Assert.Null(info.GetQuestSlot(0, 3));
    }

    [Fact]
    public void Quest_time_counts_down_free_slots_only_and_stops_at_zero()
    {
        var info = SaveFixtures.NewGame();
        var free = info.GetQuestSlot(0, 0)!;
        var waiting = info.GetQuestSlot(0, 1)!;
        var active = info.GetQuestSlot(0, 2)!;
        free.MakeInvalid();
        free.WaitTimeSec = 0.3f;
        waiting.MakeInvalid();
        waiting.WaitTimeSec = 2f;
        active.Set(4, 10, 0, 1);
        active.WaitTimeSec = 5f;
        // Belongs to a world factory that is not being played, so its time must stay at 7.
        info.GetQuestSlot(1, 0)!.WaitTimeSec = 7f;

        info.UpdateQuestTime(0.5f);

        // 0.3 minus 0.5 would be negative and is held at 0, while 2 minus 0.5 gives 1.5. The
        // active quest has a product and keeps its 5 seconds.
        Assert.Equal(0f, free.WaitTimeSec);
        Assert.Equal(1.5f, waiting.WaitTimeSec);
        Assert.Equal(5f, active.WaitTimeSec);
        Assert.Equal(7f, info.GetQuestSlot(1, 0)!.WaitTimeSec);
    }

    [Fact]
    public void The_daily_reward_cycles_seven_days_once_per_utc_date()
    {
        long now = At(10, 23);
        var info = SaveFixtures.NewGame();
        info.SetClock(() => now);
        // Index 6 is the last day of the cycle, so the next reward brings it back to 0.
        info.SetIntData(IntUserInfoIndex.DailyRewardNum, 6);

        Assert.True(info.CanReceiveDailyReward());
        info.ReceivedDailyReward();
        Assert.Equal(0, info.GetDailyRewardReceiveDay());
        // The start of the UTC day is stored, not the 23:00 of the claim. That is why one hour
        // later, at midnight, the reward is open again without waiting 24 hours.
        Assert.Equal(new DateTime(2026, 12, 10, 0, 0, 0, DateTimeKind.Utc).Ticks, info.GetLongData(LongUserInfoIndex.LastReceivedDailyRewardTime));
        Assert.False(info.CanReceiveDailyReward());

        now = At(11, 0);
        Assert.True(info.CanReceiveDailyReward());
    }

    [Fact]
    public void The_ad_bank_opens_again_at_the_next_utc_midnight()
    {
        long now = At(10, 22);
        var info = SaveFixtures.NewGame();
        info.SetClock(() => now);
        Assert.True(info.CanReceiveReceiveADBankReward());

        info.ReceiveADBankReward();
        // The wait runs from 22:00 to the next UTC midnight, which is 2 × 3600 seconds.
        Assert.Equal(7200d, info.GetADBankRewardTimeSec());
        Assert.False(info.CanReceiveReceiveADBankReward());

        now = At(11, 0);
        Assert.Equal(0d, info.GetADBankRewardTimeSec());
        Assert.True(info.CanReceiveReceiveADBankReward());
    }

    [Fact]
    public void Reward_dates_from_a_damaged_document_do_not_break_the_checks()
    {
        var info = SaveFixtures.NewGame();
        // long.MaxValue is more ticks than a DateTime can hold, so turning it into a date
        // unchecked would throw.
        info.SetLongData(LongUserInfoIndex.LastReceivedDailyRewardTime, long.MaxValue);
        info.SetLongData(LongUserInfoIndex.ADBankReceiveTime, long.MaxValue);
        info.SetIntData(IntUserInfoIndex.DailyRewardNum, 40);

        Assert.False(info.CanReceiveDailyReward());
        Assert.Equal(0d, info.GetADBankRewardTimeSec());
        info.ReceivedDailyReward();
        // A day number of 40 lies outside 0 to 6 and restarts the cycle at 0; simply counting on
        // would give 41 mod 7 = 6.
        Assert.Equal(0, info.GetDailyRewardReceiveDay());
    }

    [Fact]
    public void Selling_off_opens_the_next_world_factory_resets_the_run_and_saves()
    {
        var store = new MemorySaveTextStore();
        var info = SaveFixtures.NewGame(store);
        // Gives every value that a sale must clear something other than its default, next to
        // diamonds and a machine that must survive it.
        info.SetDoubleData(DoubleUserInfoIndex.Money, 5e9);
        info.SetIntData(IntUserInfoIndex.Diamond, 30);
        info.SetIntData(IntUserInfoIndex.SellOffFailCount, 2);
        info.SetIntData(IntUserInfoIndex.PiggyBankMoneyReceiveTotalLevel, 4);
        info.SetLongData(LongUserInfoIndex.LastSellOffTryTime, 77);
        info.AddAchievementCount(1, 12);
        info.ReceiveAchievementReward(1);
        info.AddMachine(3);

        info.SellOff();

        Assert.Equal(1, info.GetIntData(IntUserInfoIndex.SellOffCount));
        Assert.Equal(1, info.GetSelectedWorldFactory());
        // The new factory starts at level 1 with its first slot open but empty (-1) and its second
        // still locked (-2).
        Assert.Equal((1, -1, -2), (info.GetFactoryLevel(1), info.GetSlot(1, 0, 0), info.GetSlot(1, 0, 1)));
        Assert.All(info.dicQuests[1], q => Assert.Equal(-2, q.QuestProductID));
        Assert.Equal((0d, 0, 0, 0L), (info.GetDoubleData(DoubleUserInfoIndex.Money), info.GetIntData(IntUserInfoIndex.SellOffFailCount),
            info.GetIntData(IntUserInfoIndex.PiggyBankMoneyReceiveTotalLevel), info.GetLongData(LongUserInfoIndex.LastSellOffTryTime)));
        Assert.Empty(info.achievements);
        Assert.Empty(info.receivedAchievementsRewards);
        Assert.Equal((30, 1), (info.GetIntData(IntUserInfoIndex.Diamond), info.GetMachineLevel(3)));
        Assert.Equal(SaveFixtures.Now, info.GetRegularRewardStartTime(1));
        Assert.True(info.worldSlots.ContainsKey(1));
        // The test does not call UserInfo.Save, so a count of 1 in the stored text shows that the
        // sale saved by itself.
        Assert.Equal(1, UserInfo.FromJson(store.GetString(UserInfoStorage.SaveKey))!.GetIntData(IntUserInfoIndex.SellOffCount));
    }

    [Fact]
    public void The_last_world_factory_cannot_be_sold_off()
    {
        var info = SaveFixtures.NewGame();
        // World factories are numbered 0 to 11, so eleven sales lead from the first to the last.
        for (int i = 0; i < 11; i++)
        {
            Assert.True(info.CanSellOff());
            info.SellOff();
        }

        // Set after the loop because each sale clears the money. The refused sale must then leave
        // it, the count and the selected factory as they are.
        info.SetDoubleData(DoubleUserInfoIndex.Money, 5e9);
        Assert.False(info.CanSellOff());
        info.SellOff();

        Assert.Equal((11, 11, 5e9), (info.GetIntData(IntUserInfoIndex.SellOffCount), info.GetSelectedWorldFactory(), info.GetDoubleData(DoubleUserInfoIndex.Money)));
        Assert.Null(info.GetFactory(12));
    }

    [Fact]
    public void A_save_counted_past_the_last_world_factory_plays_the_last_one_and_saving_goes_on()
    {
        var store = new MemorySaveTextStore();
        var info = SaveFixtures.NewGame(store);
        for (int i = 0; i < 11; i++)
        {
            info.SellOff();
        }

        // A count of 12 points one past the last factory, a state SellOff itself refuses to reach.
        // The selected factory must be held at 11 after loading.
        info.SetIntData(IntUserInfoIndex.SellOffCount, 12);
        UserInfo.Save(info);
        var reloaded = new UserInfoStorage(store).Load(() => SaveFixtures.Now + 1);

        Assert.Equal(11, reloaded.GetSelectedWorldFactory());
        UserInfo.Save(reloaded);
        // The clock moved on by one tick for the reload, so this play time can only come from the
        // second save.
        Assert.Equal(SaveFixtures.Now + 1, UserInfo.FromJson(store.GetString(UserInfoStorage.SaveKey))!.GetLongData(LongUserInfoIndex.LastPlayTime));
    }

    [Fact]
    public void An_idle_cash_timer_never_seen_reads_zero_and_is_saved()
    {
        var info = SaveFixtures.NewGame();

        Assert.Equal(0L, info.GetIdleCashRemainTime(4));
        // Reading a timer that does not exist also creates it with 0, so a mere read changes the
        // saved document.
        Assert.Contains("\"idleCashRemainTime\":{\"4\":0}", info.GetJson());
    }

    [Fact]
    public void Lab_levels_add_up_and_counters_start_from_zero()
    {
        var info = SaveFixtures.NewGame();
        Assert.Equal(-1, info.GetLabItemLevel(3));
        // A missing item reads -1, but the first addition counts from 0: 1 and then 2 give level
        // 3, not 2.
        info.AddLabItemLevel(3, 1);
        info.AddLabItemLevel(3, 2);
        Assert.Equal(3, info.GetLabItemLevel(3));
        info.RemoveLabItem(3);
        Assert.Equal(-1, info.GetLabItemLevel(3));

        info.AddAchievementCount(2, 0.5);
        info.AddAchievementCount(2, 1);
        Assert.Equal((1.5, 0d), (info.GetAchivementCount(2), info.GetAchivementCount(5)));
        Assert.Equal(0, info.GetReceivedAchievementRewardCount(2));
    }
}
