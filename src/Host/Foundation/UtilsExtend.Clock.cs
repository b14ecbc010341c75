using System.Globalization;

namespace Lanxiao.Host.Foundation;

/// <summary>The helper library of the fixed layer; each file of the class holds one topic.</summary>
public static partial class UtilsExtend
{
    public const long OneMinSec = 60;
    public const long OneHourSec = OneMinSec * 60;
    public const long OneDaySec = OneHourSec * 24;
    public const long OneMinMills = OneMinSec * 1000;
    public const long OneHourMills = OneMinMills * 60;
    public const long OneDayMills = OneHourMills * 24;

    static readonly (long Seconds, string Word)[] DurationUnits =
    [
        (OneDaySec * 360, "年"), (OneDaySec * 30, "个月"), (OneDaySec, "天"), (OneHourSec, "小时"), (OneMinSec, "分钟"), (1, "秒"),
    ];

    /// <summary>The instant from which all points in time are counted.</summary>
    public static DateTimeOffset dtStart => DateTimeOffset.UnixEpoch;

    /// <summary>Unix seconds, rounded to the nearest: up to half a second ahead of a clock that truncates.</summary>
    public static long CurTimeOfSeconds() => SinceEpoch(Clock.UtcNow, TimeSpan.TicksPerSecond);

    public static long CurTimeOfMills() => MillsAt(Clock.UtcNow);

    /// <summary>An instant on the scale of <see cref="CurTimeOfMills"/>.</summary>
    public static long MillsAt(DateTimeOffset instant) => SinceEpoch(instant, TimeSpan.TicksPerMillisecond);

    public static float AppRunTimeSec() => (float)Clock.RealTime.TotalSeconds;

    /// <summary>
    /// Whether <paramref name="sec"/> lies strictly inside the current day, which ends at the next local midnight:
    /// on the days that summer time begins or ends that is 23 or 25 hours on.
    /// </summary>
    /// <param name="nowSec">The server's time, whose day turns at midnight UTC; 0 for the device's day.</param>
    public static bool checkIsToday(long sec, long nowSec = 0)
    {
        DateTime today = Today(nowSec);
        return sec > LocalMidnight(today) && sec < LocalMidnight(today.AddDays(1));
    }

    /// <summary>
    /// Days from the start of the current day to <paramref name="sec"/>, rounded up: 1 for today, 0 for yesterday.
    /// Calendar days, so that one of 23 or 25 hours counts as one; a second at midnight belongs to the day before.
    /// </summary>
    public static int TimeGapDay(long sec, long nowSec = 0) =>
        (TimeZoneInfo.ConvertTime(dtStart.AddSeconds(sec - 1), Clock.Zone).Date - Today(nowSec)).Days + 1;

    /// <summary>A number of seconds in its two largest units, such as "1小时30分钟".</summary>
    public static string GetDay(long gap)
    {
        string largest = dayStr(ref gap);
        return gap == 0 ? largest : largest + dayStr(ref gap);
    }

    /// <summary>The largest unit of a number of seconds; the remainder is left in <paramref name="gap"/>.</summary>
    public static string dayStr(ref long gap)
    {
        long whole = gap;
        var (seconds, word) = DurationUnits.FirstOrDefault(unit => whole / unit.Seconds != 0, DurationUnits[^1]);
        gap %= seconds;
        return $"{whole / seconds}{word}";
    }

    public static string ConvertStringToDateTime(long timeStampSec, string formatString) =>
        TimeZoneInfo.ConvertTime(dtStart.AddSeconds(timeStampSec), Clock.Zone).ToString(formatString, CultureInfo.InvariantCulture);

    /// <summary>On the twelve-hour clock, without a mark for the afternoon.</summary>
    public static string TimeStampeToDateTimeString(long timeStampSec) => ConvertStringToDateTime(timeStampSec, "yyyy-MM-dd hh:mm:ss");

    /// <summary>The last three digits of the Unix time, followed by a random number.</summary>
    public static int GetTimestamp() =>
        int.Parse($"{Clock.UtcNow.ToUnixTimeSeconds() % 1000}{RandomRange(0, 9999)}", CultureInfo.InvariantCulture);

    // Halves go to the even neighbour.
    static long SinceEpoch(DateTimeOffset instant, long ticksPerUnit)
    {
        var (units, rest) = Math.DivRem((instant - dtStart).Ticks, ticksPerUnit);
        return rest * 2 > ticksPerUnit || (rest * 2 == ticksPerUnit && long.IsOddInteger(units)) ? units + 1 : units;
    }

    // The device's date, or the server's in UTC.
    static DateTime Today(long nowSec) => nowSec == 0 ? Clock.LocalNow.Date : dtStart.AddSeconds(nowSec).Date;

    static long LocalMidnight(DateTime date) => new DateTimeOffset(date, Clock.Zone.GetUtcOffset(date)).ToUnixTimeSeconds();
}
