namespace Hammerworks.Data.Player;

// Time away from the game, which the offline earnings pay. Every save stamps the last-play time, and it never moves
// back: a device clock set behind it would otherwise make the next correct start look like a long absence. An
// absence a start could not offer yet (a tutorial held the screen) is moved into the held time, so the play that
// follows is never counted as time away and the absence waits, across starts, until it is paid.
public partial class UserInfo
{
    // This start's absence is already counted: in the held time, or paid.
    private bool startAbsenceTaken;

    /// <summary>Stamps the last-play time with the present, unless the clock stands behind it.</summary>
    internal void StampLastPlayTime()
    {
        long now = NowTicks();
        if (now > GetLongData(LongUserInfoIndex.LastPlayTime))
        {
            SetLongData(LongUserInfoIndex.LastPlayTime, now);
        }
    }

    /// <summary>
    /// The earnings of this start cannot be offered now: the absence before it is added to the held time and the
    /// last-play time stamped, both in the next save together, so a crash before it loses or doubles nothing.
    /// </summary>
    public void HoldTimeAway()
    {
        if (startAbsenceTaken)
        {
            return;
        }

        long held = GetTimeAwayTicks();
        startAbsenceTaken = true;
        SetHeldOfflineTime(held);
        if (GetLongData(LongUserInfoIndex.LastPlayTime) > 0)
        {
            StampLastPlayTime();
        }
    }

    /// <summary>
    /// The time away not yet paid, in ticks: the held time, plus the absence before this start unless it is counted
    /// already. A clock behind the last-play time adds nothing.
    /// </summary>
    public long GetTimeAwayTicks()
    {
        long held = Math.Max(0L, GetLongData(LongUserInfoIndex.HeldOfflineTime));
        long last = GetLongData(LongUserInfoIndex.LastPlayTime);
        if (startAbsenceTaken || last <= 0)
        {
            return held;
        }

        long away = Math.Max(0L, NowTicks() - last);
        return away > long.MaxValue - held ? long.MaxValue : held + away;
    }

    /// <summary>The time away is paid (or given up): nothing is held any more and the last-play time is stamped.</summary>
    public void ClearTimeAway()
    {
        startAbsenceTaken = true;
        SetHeldOfflineTime(0L);
        StampLastPlayTime();
    }

    // Written only while there is some, so a save that never held time away keeps its earlier form.
    private void SetHeldOfflineTime(long ticks)
    {
        if (ticks > 0)
        {
            SetLongData(LongUserInfoIndex.HeldOfflineTime, ticks);
        }
        else
        {
            longDatas.Remove(LongUserInfoIndex.HeldOfflineTime);
        }
    }
}
