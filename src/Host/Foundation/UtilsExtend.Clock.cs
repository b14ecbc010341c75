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

    /// <summary>The shortest day that changing the time zone can make: a new day begins no sooner after the last.</summary>
    public const long ShortestZoneDaySec = 20 * OneHourSec;

    /// <summary>The device's time zone in which days last began, and since when, in Unix seconds of the one clock.</summary>
    const string ZoneKey = "dayZone", ZoneSinceKey = "dayZoneSinceSec";

    static (long Run, string Id, long Since)? zoneSeen;

    /// <summary>The instant from which all points in time are counted.</summary>
    public static DateTimeOffset dtStart => DateTimeOffset.UnixEpoch;

    /// <summary>
    /// Unix seconds of the game's one clock (<see cref="GameNow"/>), rounded to the nearest: up to half a second ahead
    /// of a clock that truncates.
    /// </summary>
    public static long CurTimeOfSeconds() => SinceEpoch(GameNow(), TimeSpan.TicksPerSecond);

    /// <summary>Unix milliseconds of the game's one clock.</summary>
    public static long CurTimeOfMills() => MillsAt(GameNow());

    /// <summary>An instant on the scale of <see cref="CurTimeOfMills"/>.</summary>
    public static long MillsAt(DateTimeOffset instant) => SinceEpoch(instant, TimeSpan.TicksPerMillisecond);

    public static float AppRunTimeSec() => (float)Clock.RealTime.TotalSeconds;

    /// <summary>
    /// Whether <paramref name="sec"/> lies strictly inside the current day, which ends at the next local midnight:
    /// on the days that summer time begins or ends that is 23 or 25 hours on. A stamp written in another zone counts
    /// as today for <see cref="ShortestZoneDaySec"/> after it, so that changing the zone begins no day sooner.
    /// </summary>
    /// <param name="nowSec">The server's time, whose day turns at midnight UTC; 0 for the one clock's day.</param>
    public static bool checkIsToday(long sec, long nowSec = 0)
    {
        DateTime today = Today(nowSec);
        if (sec > LocalMidnight(today) && sec < LocalMidnight(today.AddDays(1)))
        {
            return true;
        }
        long now = nowSec == 0 ? CurTimeOfSeconds() : nowSec;
        Int128 since = (Int128)now - sec;
        return since >= 0 && since < ShortestZoneDaySec && sec <= ZoneSinceSec();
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

    // When the device's present zone was first seen: a stamp before it was written in another zone. Without an
    // application, every stamp is of the present zone.
    static long ZoneSinceSec()
    {
        if (!App.IsRunning)
        {
            return long.MinValue;
        }
        string id = Clock.Zone.Id;
        if (zoneSeen is not { } seen || seen.Run != App.Current.Run || seen.Id != id)
        {
            long since;
            if (PlayerCache.RestoreInPrefs<string>(ZoneKey) == id)
            {
                since = PlayerCache.RestoreInPrefs<long>(ZoneSinceKey);
            }
            else
            {
                // New preferences know no zone before this one: a player's first midnight is not held back.
                since = PlayerCache.HasKey(ZoneKey) ? CurTimeOfSeconds() : long.MinValue;
                PlayerCache.StoreInPrefs(ZoneKey, id);
                PlayerCache.StoreInPrefs(ZoneSinceKey, since);
            }
            zoneSeen = seen = (App.Current.Run, id, since);
        }
        return seen.Since;
    }

    // The one clock's date in the device's zone, or the server's in UTC.
    static DateTime Today(long nowSec) => nowSec == 0 ? TimeZoneInfo.ConvertTime(GameNow(), Clock.Zone).Date : dtStart.AddSeconds(nowSec).Date;

    static long LocalMidnight(DateTime date) => new DateTimeOffset(date, Clock.Zone.GetUtcOffset(date)).ToUnixTimeSeconds();
}
