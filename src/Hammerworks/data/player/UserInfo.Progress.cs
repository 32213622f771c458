using Hammerworks.Core.Util;

namespace Hammerworks.Data.Player;

// Sell-off, world-map entries, idle-cash timers, achievement counters and laboratory items.
public partial class UserInfo
{
    /// <summary>
    /// A sell-off opens the next world factory, so the last one has none to give: selling it off would
    /// reset its money for a world factory the game cannot play.
    /// </summary>
    public bool CanSellOff() => GetIntData(IntUserInfoIndex.SellOffCount) < GlobalConstants.MaxWorldFactoryNum - 1;

    /// <summary>
    /// The prestige step: the next world factory opens and becomes the one played; money and the
    /// per-sell-off counters start again, machines, managers, currencies and lab items stay.
    /// Nothing happens on the last world factory.
    /// </summary>
    public void SellOff()
    {
        if (!CanSellOff())
        {
            return;
        }

        AddIntData(IntUserInfoIndex.SellOffCount, 1);
        int next = GetIntData(IntUserInfoIndex.SellOffCount);

        SetIntData(IntUserInfoIndex.SellOffFailCount, 0);
        SetIntData(IntUserInfoIndex.VisitWorldFirstPerSellOff, 0);
        SetIntData(IntUserInfoIndex.PiggyBankMoneyReceiveTotalLevel, 0);
        SetIntData(IntUserInfoIndex.PiggyBankDiaReceiveTotalLevel, 0);
        SetDoubleData(DoubleUserInfoIndex.Money, 0d);
        SetLongData(LongUserInfoIndex.LastSellOffTryTime, 0L);

        SetSelectedWorldFactory(next);
        SetLongData((LongUserInfoIndex)((int)LongUserInfoIndex.RegularRewardStartTime0 + next), NowTicks());
        setSellOff(next, new WorldSlotInfo());

        AddNewFactory(next);
        var factory = GetFactory(next);
        if (factory == null)
        {
            return;
        }

        factory.Level = 1;
        OpenFactory(next, 0);
        OpenSlot(next, 0, 0);

        for (int index = 0; index < GlobalConstants.MaxQuestNum; index++)
        {
            var quest = GetQuestSlot(next, index);
            if (quest != null)
            {
                quest.MakeLock();
            }
            else
            {
                AddQuest(next, QuestInfo.Locked());
            }
        }

        achievements.Clear();
        receivedAchievementsRewards.Clear();
        factory.Level = 1;
        Save(this);
    }

    protected void setSellOff(int key, WorldSlotInfo value) => worldSlots[key] = value;

    public long GetRegularRewardStartTime(int worldSlotIndex) =>
        GetLongData(GetWorldSlotLongIndex(worldSlotIndex));

    public void SetRegularRewardStartTime(int worldSlotIndex, long ticks) =>
        SetLongData(GetWorldSlotLongIndex(worldSlotIndex), ticks);

    public static LongUserInfoIndex GetWorldSlotLongIndex(int worldSlotIndex) =>
        (LongUserInfoIndex)((int)LongUserInfoIndex.RegularRewardStartTime0 + worldSlotIndex);

    public WorldSlotInfo? GetWorldSlot(int key) => worldSlots.TryGetValue(key, out var slot) ? slot : null;

    /// <summary>When the world factory's idle-cash cool-down started; a missing entry is created at 0.</summary>
    public long GetIdleCashRemainTime(int worldFactory)
    {
        if (!idleCashRemainTime.TryGetValue(worldFactory, out long ticks))
        {
            idleCashRemainTime[worldFactory] = 0L;
            return 0L;
        }

        return ticks;
    }

    public void SetIdleCashRemainTime(int worldFactory, long remainTimeTick) => idleCashRemainTime[worldFactory] = remainTimeTick;

    public void AddAchievementCount(int id, double value)
    {
        if (achievements == null)
        {
            return;
        }

        achievements[id] = achievements.TryGetValue(id, out double count) ? count + value : value;
    }

    public double GetAchivementCount(int id) => achievements.TryGetValue(id, out double count) ? count : 0d;

    public void ReceiveAchievementReward(int id)
    {
        MarkForQuickSave();
        receivedAchievementsRewards[id] = GetReceivedAchievementRewardCount(id) + 1;
    }

    public int GetReceivedAchievementRewardCount(int id) =>
        receivedAchievementsRewards.TryGetValue(id, out int count) ? count : 0;

    /// <summary>Raises a lab item; callers refresh the calculator's buff sums afterwards.</summary>
    public void AddLabItemLevel(int tableID, int level)
    {
        MarkForQuickSave();
        labItems[tableID] = labItems.TryGetValue(tableID, out int current) ? current + level : level;
    }

    public int GetLabItemLevel(int tableID) => labItems.TryGetValue(tableID, out int level) ? level : -1;

    public void RemoveLabItem(int tableID) => labItems.Remove(tableID);
}
