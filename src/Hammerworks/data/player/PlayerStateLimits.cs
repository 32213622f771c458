namespace Hammerworks.Data.Player;

/// <summary>Ranges and sentinels of the player state, shared by its operations.</summary>
internal static class PlayerStateLimits
{
    public const int MaxWorldFactoryNum = 12;
    public const int MaxFactoryNum = 4;
    public const int MaxSlotNum = 5;
    public const int MaxQuestNum = 3;
    public const int ProductMaxOrder = 6;
    public const int MaxDailyRewardNum = 7;
    public const int UnmountMachineID = -1;
    public const int Unopen = -2;
    public const int WaitQuestID = -1;
    public const int LockedQuestID = -2;
}
