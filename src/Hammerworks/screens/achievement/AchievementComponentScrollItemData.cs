namespace Hammerworks.Screens.Achievement;

/// <summary>One row of the achievement list: the ids of its two cards.</summary>
public sealed class AchievementComponentScrollItemData
{
    public AchievementComponentScrollItemData(int achievemenetID1, int achievemenetID2)
    {
        AchievemenetID1 = achievemenetID1;
        AchievemenetID2 = achievemenetID2;
    }

    public int AchievemenetID1 { get; }

    public int AchievemenetID2 { get; }
}
