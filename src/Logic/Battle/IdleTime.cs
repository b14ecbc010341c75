namespace Lanxiao.Logic.Battle;

/// <summary>The time since the last idle reward, whether the player was away or playing.</summary>
public readonly record struct IdleTime(long Seconds)
{
    const long LongestUnpaidSec = 60;
    const long LongestPaidSec = 10 * UtilsExtend.OneHourSec;
    const int SecondsAKill = 2;

    public int Kills => (int)(Math.Min(Seconds, LongestPaidSec) / SecondsAKill);

    /// <summary>
    /// Takes the time off the record, for the caller to reward; null while it is too short, at a record's first check,
    /// and while the stamp lies far ahead.
    /// </summary>
    /// <param name="nowSec">The server's time.</param>
    public static IdleTime? Claim(DataBase.RoleData record, long nowSec)
    {
        if (record.OfflineTimeSec == 0)
        {
            record.OfflineTimeSec = nowSec;
            return null;
        }
        if (UtilsExtend.MendFarAhead(ref record.OfflineTimeSec, nowSec, StampClock.Server))
        {
            return null;
        }
        long gap = nowSec - record.OfflineTimeSec;
        if (gap <= LongestUnpaidSec)
        {
            return null;
        }
        record.OfflineTimeSec = nowSec;
        record.OfflineGapTime = record.OfflineGapTime.PlusSaturating(gap);
        record.CompleteAchievementSetVal(AchievenmentType.Offline, record.OfflineGapTime / UtilsExtend.OneHourSec);
        return new IdleTime(gap);
    }
}
