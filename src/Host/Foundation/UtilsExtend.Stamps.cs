namespace Lanxiao.Host.Foundation;

/// <summary>Which clock wrote a stored point in time, and so the clock it is checked against.</summary>
public enum StampClock
{
    /// <summary>The game server's answer: the authority.</summary>
    Server,

    /// <summary>The device's clock, which is the player's to set.</summary>
    Device,
}

// The one rule for stored points in time far ahead. A stamp more than a day ahead of the clock that checks it means
// that the stamp is wrong or the clock is: a clock once ran far ahead and wrote it, or the clock now runs behind. Only
// the other clock can tell which, so the stamp moves back to now only when the two clocks agree now, on a time no more
// than a day short of the furthest on which they ever agreed, and the stamp lies more than a day beyond that furthest
// time. Otherwise the check pays nothing and changes nothing, as a stamp ahead always did. Where the game's clock and
// the server's are one machine's, they always agree, the furthest agreed time is every honest stamp's, and a stamp far
// ahead waits until that time comes.
public static partial class UtilsExtend
{
    /// <summary>Unix seconds of the furthest time on which the device's clock and the server's agreed within a day.</summary>
    const string AgreedKey = "clockAgreedSec";

    /// <summary>The last answer of the server's clock in this run, and the running time at which it came.</summary>
    static (App Run, long Sec, TimeSpan At)? serverHeard;

    /// <summary>Notes an answer of the server's clock, which then stands witness for the device's.</summary>
    public static void HearServerTime(long serverSec)
    {
        serverHeard = (App.Current, serverSec, Clock.RealTime);
        NoteClocks();
    }

    /// <summary>
    /// The server's time as last told in this run, carried on by the running clock, which no setting of the date moves;
    /// null before the server's first answer.
    /// </summary>
    public static long? ServerNowSec() => serverHeard is { } heard && heard.Run == App.Current
        ? heard.Sec + (long)(Clock.RealTime - heard.At).TotalSeconds
        : null;

    /// <summary>
    /// The time at which to write a stamp of the device's clock: the device's, or the server's as last told where that
    /// is later, so that a clock set back writes no stamp that the clock set right would pay for.
    /// </summary>
    public static long StampNowSec() => Math.Max(CurTimeOfSeconds(), ServerNowSec() ?? long.MinValue);

    /// <summary>Remembers the present as agreed on, when the device's clock and the server's, as last told, agree.</summary>
    public static void NoteClocks()
    {
        if (ServerNowSec() is { } serverSec)
        {
            Agree(serverSec, CurTimeOfSeconds());
        }
    }

    /// <summary>
    /// Whether <paramref name="stampSec"/> lies more than a day ahead of <paramref name="nowSec"/>, in which case the
    /// check pays nothing for it. The stamp then moves back to <paramref name="nowSec"/> only when the other clock
    /// confirms that a clock far ahead wrote it; it stays where it is when the clock that checks it may be the one
    /// behind. A stamp less far ahead is no business of this rule.
    /// </summary>
    /// <param name="nowSec">A reading of <paramref name="writer"/>, in the stamp's unit of seconds.</param>
    public static bool MendFarAhead(ref long stampSec, long nowSec, StampClock writer)
    {
        // In 128 bits, since a damaged save may hold any stamp.
        if ((Int128)stampSec - nowSec <= OneDaySec)
        {
            return false;
        }
        long? witness = writer == StampClock.Server ? CurTimeOfSeconds() : ServerNowSec();
        bool agree = witness is { } other && Agree(nowSec, other);

        // Two clocks set back together agree on a time long before the furthest they agreed on, and mend nothing.
        long agreedSec = AgreedSec;
        if (agree && (Int128)stampSec - agreedSec > OneDaySec && (Int128)agreedSec - nowSec <= OneDaySec)
        {
            stampSec = nowSec;
        }
        return true;
    }

    static long AgreedSec => PlayerCache.RestoreInPrefs<long>(AgreedKey);

    static bool Agree(long oneSec, long otherSec)
    {
        if (Int128.Abs((Int128)oneSec - otherSec) > OneDaySec)
        {
            return false;
        }
        if (Math.Max(oneSec, otherSec) > AgreedSec)
        {
            PlayerCache.StoreInPrefs(AgreedKey, Math.Max(oneSec, otherSec));
        }
        return true;
    }
}
