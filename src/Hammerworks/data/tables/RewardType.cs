namespace Hammerworks.Data.Tables;

/// <summary>Kinds of goods a reward column names; the tables hold these values as plain ints.</summary>
public enum RewardType : short
{
    Invalid = -1,
    Diamond = 0,
    TuningMaterial = 1,
    BoxGeneral = 2,
    BoxAdvanced = 3,
    BoxSuper = 4,
    Booster = 5,
    Credit = 6,
    Money = 7,
    Reddia = 8,
    RemoveAD = 9,
    FreeLevelUp = 10,
    OfflineUp = 11,
    DailyDia1 = 12,
    DailyDia2 = 13,
    ADSkipMoney = 14,
    DungeonCoin = 15,
    BoxLevelGacha = 16,
    Max = 17,
}
