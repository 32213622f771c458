using Hammerworks.Data.Tables;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// The ad bank's sums from the uses counted since the last claim: the gauge fills over AMOUNT uses, the bank can be
/// claimed from half of them, and the diamonds grow from START at an empty gauge to MAX at a full one.
/// </summary>
public readonly record struct ADBankGauge(int WatchCount, double StartDiamond, double MaxDiamond, double WatchAmount)
{
    public static ADBankGauge From(ConfigCommonTable config, int watchCount) => new(
        watchCount,
        config.GetData(ConfigTypeID.AD_BANK_START_DIAMOND),
        config.GetData(ConfigTypeID.AD_BANK_MAX_DIAMOND),
        config.GetData(ConfigTypeID.AD_BANK_AD_WATCH_AMOUNT));

    /// <summary>Uses that fill the gauge, as a whole number.</summary>
    public int Amount => (int)WatchAmount;

    /// <summary>Uses from which the bank can be claimed (half the gauge, whole uses).</summary>
    public int HalfAmount => Amount / 2;

    /// <summary>Share of the gauge filled; it may pass 1 (the gauge itself stops full).</summary>
    public float Progress => (float)WatchCount / (WatchAmount == 0d ? 1f : (float)WatchAmount);

    public bool HalfFull => Progress >= 0.5f;

    public int Diamond
    {
        get
        {
            float span = (float)(MaxDiamond - StartDiamond);
            int low = (int)StartDiamond;
            int high = (int)MaxDiamond;
            return Math.Clamp((int)(span * Progress) + low, low, Math.Max(low, high));
        }
    }

    /// <summary>The diamonds at half the gauge, as the window labels them.</summary>
    public float HalfDiamond => (float)(MaxDiamond - StartDiamond) * 0.5f + (int)StartDiamond;

    /// <summary>Uses still needed before the bank can be claimed.</summary>
    public int RemainingWatches => Math.Max(0, HalfAmount - WatchCount);
}
