namespace Hammerworks.Data.Tables;

/// <summary>Kinds of achievement, each counting one player activity; the value is the achievement row's id.</summary>
public enum AchievementTypeID : short
{
    Invalid = -1,
    HAMMER_TAB_COUNT = 0,
    LEVEL_UP_COUNT = 1,
    SUPER_HAMMER_USED_COUNT = 2,
    ACCUMED_TRY_SELLOFF_COUNT = 3,
    MACHINE_TUNING_COUNT = 4,
    BOOSTER_USE_COUNT_FOR_MONEY = 5,
    BOOSTER_USE_COUNT_FOR_MACHINE = 6,
    MACHINE_RESTART_TAB_COUNT = 7,
    QUEST_COMPLETE_COUNT = 8,
    ACCUMED_MONEY_AMOUNT = 9,
    MANAGER_HIRE_COUNT = 10,
    BOOSTER_USE_COUNT_FOR_PRODUCT = 11,
    DRONE_TAB_COUNT = 12,
    ADD_WATCH_COUNT = 13,
    Max = 14,
}
