namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>
/// The places that offer a bonus for a rewarded ad, by the code each sends with <see cref="ShowRewardADMsg"/>,
/// and the analytics event each use reports. Codes 7 to 13 report no event of their own.
/// </summary>
public static class RewardADPlacement
{
    public const int LobbyBanner = 0;
    public const int MoneyDrone = 1;
    public const int PowerBoost = 2;
    public const int MoneyBoost = 3;
    public const int SupplyBoost = 4;
    public const int QuestChange = 5;
    public const int QuestComplete = 6;
    public const int MachineBox = 7;
    public const int OfflineDouble = 8;
    public const int TimedModeEntry = 9;
    public const int DailyRewardTenfold = 10;
    public const int GoldBonus = 11;
    public const int AchievementBonus = 12;
    public const int TimedModeRetry = 13;
    public const int QuestRewardDouble = 14;

    /// <summary>Every sender passes this tracking argument; it is not reported.</summary>
    public const int TrackingArgument = 2;

    private static readonly string?[] Events =
    [
        "log_incen", "log_ship", "log_fever_gadget", "log_fever_mny", "log_fever_sm", "log_req_cr", "log_req",
        null, null, null, null, null, null, null, "log_req_rw",
    ];

    /// <summary>The analytics event of a placement, or null for a code that reports none (or no known code).</summary>
    public static string? EventName(int from) => from >= 0 && from < Events.Length ? Events[from] : null;
}
