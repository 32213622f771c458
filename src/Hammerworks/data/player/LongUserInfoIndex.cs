namespace Hammerworks.Data.Player;

/// <summary>
/// Keys of the timestamp store of <see cref="UserInfo"/>. Every value but one span is a UTC time in ticks
/// (100 ns since 0001-01-01), 0 meaning unset; names are saved. The monthly-package keys are
/// 5 + package id (their purchases 32 + package id), the regular-reward keys 11 + world factory index.
/// </summary>
public enum LongUserInfoIndex : short
{
    /// <summary>Time of the last save; the offline reward measures from it.</summary>
    LastPlayTime = 0,

    /// <summary>UTC midnight of the day the daily reward was last taken.</summary>
    LastReceivedDailyRewardTime = 1,

    LastShowADMachineGachaTime = 2,
    LastShowADBannerTime = 3,

    /// <summary>Start of the last takeover challenge; 0 after a sell-off.</summary>
    LastSellOffTryTime = 4,

    LastPIDPackage1RewardTime = 5,
    LastPIDPackage2RewardTime = 6,
    LastPIDPackage3RewardTime = 7,
    LastPIDPackage4RewardTime = 8,
    LastPIDPackage5RewardTime = 9,
    LastPIDPackage6RewardTime = 10,
    RegularRewardStartTime0 = 11,
    RegularRewardStartTime1 = 12,
    RegularRewardStartTime2 = 13,
    RegularRewardStartTime3 = 14,
    RegularRewardStartTime4 = 15,
    RegularRewardStartTime5 = 16,
    RegularRewardStartTime6 = 17,
    RegularRewardStartTime7 = 18,
    RegularRewardStartTime8 = 19,
    RegularRewardStartTime9 = 20,
    RegularRewardStartTime10 = 21,
    RegularRewardStartTime11 = 22,
    RegularRewardStartTime12 = 23,
    RegularRewardStartTime13 = 24,
    RegularRewardStartTime14 = 25,
    RegularRewardStartTime15 = 26,
    ADBankReceiveTime = 27,
    AppInstallTime = 28,
    LastSaveTime = 29,
    LastLoadTime = 30,
    LastType1CoinDungeonPlayTime = 31,

    /// <summary>When the monthly package with id 0 to 5 was last bought (32 + package id); unset: never bought.</summary>
    PIDPackage1PurchaseTime = 32,
    PIDPackage2PurchaseTime = 33,
    PIDPackage3PurchaseTime = 34,
    PIDPackage4PurchaseTime = 35,
    PIDPackage5PurchaseTime = 36,
    PIDPackage6PurchaseTime = 37,

    /// <summary>
    /// Not a time but a span in ticks: time away that a start could not offer as offline earnings yet (a tutorial
    /// held the screen), kept until it is paid; absent when there is none.
    /// </summary>
    HeldOfflineTime = 38,
}
