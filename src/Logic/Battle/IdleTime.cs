using System.Globalization;

namespace Lanxiao.Logic.Battle;

/// <summary>The time since the last idle reward, whether the player was away or playing.</summary>
public readonly record struct IdleTime(long Seconds)
{
    const long LongestUnpaidSec = 60;
    const long LongestPaidSec = 10 * UtilsExtend.OneHourSec;
    const int SecondsAKill = 2;

    /// <summary>Seconds of absence held back, and the answer that they end at, as "seconds@unix seconds".</summary>
    const string HeldKey = "idleHeldSec";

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
        long stamp = record.OfflineTimeSec;
        if (UtilsExtend.MendFarAhead(ref record.OfflineTimeSec, nowSec, StampClock.Server))
        {
            // Moved back: the answer that wrote the stamp lied, and so did the time held for it.
            if (record.OfflineTimeSec != stamp)
            {
                PlayerCache.RemoveKey(HeldKey);
            }
            return null;
        }
        long gap = nowSec - record.OfflineTimeSec;
        if (gap <= LongestUnpaidSec)
        {
            return null;
        }
        record.OfflineTimeSec = nowSec;
        record.OfflineGapTime = record.OfflineGapTime.PlusSaturating(Counted(gap, nowSec));
        record.CompleteAchievementSetVal(AchievenmentType.Offline, record.OfflineGapTime / UtilsExtend.OneHourSec);
        return new IdleTime(gap);
    }

    // An absence of more than a day that the device's clock does not confirm may be a lying answer far ahead: it counts
    // a day, and the rest waits for a later answer that is confirmed or comes after a shorter absence, which an answer
    // that lied ahead would not give before the stamp it wrote moved back.
    static long Counted(long gap, long nowSec)
    {
        bool doubtful = gap > UtilsExtend.OneDaySec && !UtilsExtend.DeviceConfirms(nowSec);
        long counted = doubtful ? UtilsExtend.OneDaySec : gap, held = 0;
        if (PlayerCache.RestoreInPrefs<string>(HeldKey)?.Split('@') is [var heldText, var atText]
            && long.TryParse(heldText, CultureInfo.InvariantCulture, out long heldSec) && long.TryParse(atText, CultureInfo.InvariantCulture, out long atSec) && atSec < nowSec)
        {
            held = Math.Max(heldSec, 0);
        }
        if (doubtful)
        {
            long keep = (long)Int128.Min((Int128)held + gap - UtilsExtend.OneDaySec, long.MaxValue);
            PlayerCache.StoreInPrefs(HeldKey, string.Create(CultureInfo.InvariantCulture, $"{keep}@{nowSec}"));
            return counted;
        }
        PlayerCache.RemoveKey(HeldKey);
        return (long)Int128.Min((Int128)counted + held, long.MaxValue);
    }
}
