namespace Hammerworks.Commands.Progression.World;

/// <summary>
/// The wait after a failed takeover run, as the takeover window and its open command both read it. Time runs from
/// the last try to now and never backwards: a clock set back counts as no time passed, so the countdown can never
/// grow longer than the wait itself.
/// </summary>
public static class TakeoverWait
{
    /// <summary>Seconds since the last try, at least 0; a last try of 0 (none since the last sell-off) is long past.</summary>
    public static double ElapsedSeconds(long lastTryTicks, long nowTicks) =>
        lastTryTicks <= 0L ? double.MaxValue : Math.Max(0d, (double)((Int128)nowTicks - lastTryTicks) / TimeSpan.TicksPerSecond);

    /// <summary>Whether the wait is over, which also clears the failed runs counted toward the retry price.</summary>
    public static bool IsOver(long lastTryTicks, long nowTicks, float waitSeconds) =>
        ElapsedSeconds(lastTryTicks, nowTicks) >= waitSeconds;

    /// <summary>Seconds left of the wait (0 once it is over), never more than the wait.</summary>
    public static double RemainingSeconds(long lastTryTicks, long nowTicks, float waitSeconds) =>
        Math.Max(0d, waitSeconds - ElapsedSeconds(lastTryTicks, nowTicks));

    /// <summary>The retry price: the base for each failed run after the first (0 for one, negative for none).</summary>
    public static int RetryDiamondCost(int costBase, int failCount) => costBase * (failCount - 1);

    public static TakeoverEntry Entry(bool levelReached, long lastTryTicks, long nowTicks, float waitSeconds, int failCount)
    {
        if (!levelReached)
        {
            return TakeoverEntry.Locked;
        }

        if (IsOver(lastTryTicks, nowTicks, waitSeconds))
        {
            return TakeoverEntry.Free;
        }

        return failCount > 1 ? TakeoverEntry.DiamondRetry : TakeoverEntry.AdRetry;
    }
}
