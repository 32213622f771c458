using Hammerworks.Core.Util;

namespace Hammerworks.Data.Player;

// Quest slots (three per world factory), the daily reward cycle and the ad bank. Dates are UTC
// calendar dates.
public partial class UserInfo
{
    public void AddQuest(int worldFactory, QuestInfo? quest)
    {
        if (quest == null)
        {
            return;
        }

        if (!dicQuests.TryGetValue(worldFactory, out var list))
        {
            list = new List<QuestInfo>();
            dicQuests[worldFactory] = list;
        }

        if (list.Count < GlobalConstants.MaxQuestNum)
        {
            list.Add(quest);
        }
    }

    public QuestInfo? GetQuestSlot(int worldFactory, int index)
    {
        if (!dicQuests.TryGetValue(worldFactory, out var list) || index < 0 || index >= list.Count)
        {
            return null;
        }

        return list[index];
    }

    /// <summary>Counts down the wait of every free slot; runs each frame while quests run.</summary>
    public void UpdateQuestTime(float deltaTime)
    {
        for (int w = 0; w < GlobalConstants.MaxWorldFactoryNum; w++)
        {
            for (int index = 0; index < GlobalConstants.MaxQuestNum; index++)
            {
                var quest = GetQuestSlot(w, index);
                if (quest == null)
                {
                    continue;
                }

                if (quest.QuestProductID == GlobalConstants.WaitQuestID)
                {
                    quest.WaitTimeSec -= deltaTime;
                }

                if (quest.WaitTimeSec < 0f)
                {
                    quest.WaitTimeSec = 0f;
                }
            }
        }
    }

    /// <summary>Quest slot index opens once that many product groups exist and group index reached its final step.</summary>
    public bool CanMakeUnlockQuestSlotLevel(int worldFactory, int index) =>
        GetProductGroupIDCount(worldFactory) >= index && GetProductOrder(worldFactory, index) > 4;

    public bool CanReceiveDailyReward()
    {
        long last = GetLongData(LongUserInfoIndex.LastReceivedDailyRewardTime);
        return last <= 0 || UtcDate(last) < UtcDate(NowTicks());
    }

    public int GetDailyRewardReceiveDay() => GetIntData(IntUserInfoIndex.DailyRewardNum);

    public void ReceivedDailyReward()
    {
        // A damaged day outside 0..6 restarts the cycle rather than walking further out of range.
        int next = GetIntData(IntUserInfoIndex.DailyRewardNum) + 1;
        if (next >= GlobalConstants.MaxDailyRewardNum || next < 0)
        {
            next = 0;
        }

        SetIntData(IntUserInfoIndex.DailyRewardNum, next);
        SetLongData(LongUserInfoIndex.LastReceivedDailyRewardTime, UtcDate(NowTicks()).Ticks);
    }

    public bool CanReceiveReceiveADBankReward()
    {
        long last = GetLongData(LongUserInfoIndex.ADBankReceiveTime);
        return last <= 0 || UtcDate(last) < UtcDate(NowTicks());
    }

    /// <summary>Seconds until the ad bank opens again at the next UTC midnight; 0 when it is open.</summary>
    public double GetADBankRewardTimeSec()
    {
        long last = GetLongData(LongUserInfoIndex.ADBankReceiveTime);
        long now = NowTicks();
        DateTime today = UtcDate(now);
        if (last <= 0 || UtcDate(last) != today)
        {
            return 0d;
        }

        return (today.AddDays(1).Ticks - ClampTicks(now)) / (double)TimeSpan.TicksPerSecond;
    }

    public void ReceiveADBankReward()
    {
        MarkForQuickSave();
        SetLongData(LongUserInfoIndex.ADBankReceiveTime, NowTicks());
    }

    // Saved ticks may come from a damaged document; out-of-range values are clamped to the calendar.
    private static long ClampTicks(long ticks) => Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);

    private static DateTime UtcDate(long ticks) => new DateTime(ClampTicks(ticks), DateTimeKind.Utc).Date;
}
