using Hammerworks.Core.Util;

namespace Hammerworks.Data.Player;

/// <summary>
/// One quest slot of a world factory. <see cref="QuestProductID"/> -2 marks a locked slot,
/// -1 a free slot waiting <see cref="WaitTimeSec"/> for its next quest, 0 or more an active quest
/// asking for that product. Public fields are the saved members, in save order.
/// </summary>
public class QuestInfo
{
    public int QuestProductID = GlobalConstants.WaitQuestID;
    public int NeedCount = -1;
    public int CurrentCount = -1;
    public float WaitTimeSec;
    public int RewardType = -1;

    public void Set(int questProductID, int needCount, int currentCount, int rewardType)
    {
        QuestProductID = questProductID;
        NeedCount = needCount;
        CurrentCount = currentCount;
        RewardType = rewardType;
    }

    /// <summary>Counts toward the goal, never past it; free and locked slots (need -1) never accomplish.</summary>
    public void AddCount(int count) => CurrentCount = Math.Min(NeedCount, CurrentCount + count);

    public void SetWaitTime(float waitTimeSec) => WaitTimeSec = waitTimeSec;

    public void MakeInvalid()
    {
        QuestProductID = GlobalConstants.WaitQuestID;
        NeedCount = -1;
        CurrentCount = -1;
        WaitTimeSec = 0f;
        RewardType = -1;
    }

    public void MakeLock()
    {
        QuestProductID = GlobalConstants.LockedQuestID;
        NeedCount = -1;
        CurrentCount = -1;
        WaitTimeSec = 0f;
        RewardType = -1;
    }

    public bool IsAccomplish() => NeedCount > 0 && CurrentCount == NeedCount;

    public QuestInfo Clone() => (QuestInfo)MemberwiseClone();

    internal static QuestInfo Locked()
    {
        var quest = new QuestInfo();
        quest.MakeLock();
        return quest;
    }

    public void Print() => PlayerLog.Info(
        "QuestID: " + QuestProductID + " NeedCount : " + NeedCount + " : CurrentCount: " + CurrentCount + " : RewardType: " + RewardType);
}
