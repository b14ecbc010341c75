namespace Lanxiao.Host.Foundation;

/// <summary>Which clock a rule's stamp was once written by; every stamp is now written and read on the game's one clock.</summary>
public enum StampClock
{
    /// <summary>The game server's answer: the authority.</summary>
    Server,

    /// <summary>The device's clock, which is the player's to set.</summary>
    Device,
}

// The game's one clock, on which every stored point in time is written and read: the server's time as last told,
// carried on by the running clock. Before the server's first answer in a run, the same carried on from an earlier run,
// where the machine has not started again since: its running clock counts from the machine's start, so that the time
// of the last answer that the device confirmed is carried on exactly, whatever the device's clock was set to between
// runs. At the first run after the machine's start, the device's clock moved back by the difference last measured
// between the two where the server's ran behind (never forward, since the device may have been set right since), which
// the later runs of that start carry on until a confirmed answer. The device's reading is otherwise only a witness of
// which clock lies, and its time zone.
//
// The device confirms an answer when its reading agrees with it within a day, as read or moved by its usual difference
// from the server: the difference that two runs in a row measured alike, so that one lying answer does not become
// usual, and a device that runs days off confirms the honest answers that a server and it both lying alike contradict.
//
// The one rule for stored points in time ahead of that clock. A stamp more than a minute ahead means that the stamp is
// wrong (a lying answer once wrote it) or the clock is (the server's answer now runs behind). Only the device's clock
// can tell which, so the stamp moves back to now only when the server has answered in this run, the device confirms
// the answer, on a time no more than a day short of the furthest it ever confirmed, and the stamp lies beyond that
// furthest time. Otherwise the check pays nothing and changes nothing, as a stamp ahead always did. Where the device's
// clock and the server's are one machine's, they always agree, the furthest agreed time is every stamp's, and a stamp
// far ahead waits until that time comes.
public static partial class UtilsExtend
{
    /// <summary>A stamp no further ahead than this is no business of the rule: answers come in whole seconds.</summary>
    public const long StampSlackSec = OneMinSec;

    /// <summary>Unix seconds of the furthest time on which the device's clock confirmed the server's.</summary>
    const string AgreedKey = "clockAgreedSec";

    /// <summary>Seconds that the server's clock was last measured ahead of the device's.</summary>
    const string OffsetKey = "clockOffsetSec";

    /// <summary>Seconds that the server's clock ran ahead of the device's in two runs in a row, within a day.</summary>
    const string UsualKey = "clockUsualSec";

    /// <summary>The machine's start, as its name and the one clock's time of it in Unix milliseconds, with a space between.</summary>
    const string BootKey = "clockBoot";

    /// <summary>How far the running clock and the wall clock may part before the server is asked again.</summary>
    static readonly TimeSpan LongestParting = TimeSpan.FromMinutes(1);

    /// <summary>The base of the one clock in this run: the server's time and the running time at which it came.</summary>
    static (long Run, DateTimeOffset Server, TimeSpan At)? serverHeard;

    /// <summary>The device's clock and the running clock at the server's last answer.</summary>
    static (DateTimeOffset Device, TimeSpan At) lastAnswer;

    /// <summary>The measured difference, read once a run, and as it stood at the run's start.</summary>
    static (long Run, long Sec, long AtStart)? offset;

    /// <summary>The usual difference as it stood at the run's start; none before two runs measured one alike.</summary>
    static (long Run, long? Sec)? usual;

    /// <summary>Whether the furthest agreed time was first written in this run, the preferences being new.</summary>
    static long? agreedNew;

    /// <summary>The furthest agreed time as this run found it, before any answer.</summary>
    static (long Run, long Sec)? agreedAtStart;

    /// <summary>The one clock's time of the machine's start, in Unix milliseconds, as this run read it; null before any confirmed answer since.</summary>
    static (long Run, long? Ms)? bootAt;

    /// <summary>Notes an answer of the server's clock, in Unix seconds, which then times every stamp.</summary>
    public static void HearServerTime(long serverSec)
    {
        // What the clock carried on from a confirmed answer wrote before this one is as good as agreed on.
        if (!ServerHeard && Carried() is { } carriedOn)
        {
            StoreAgreed(carriedOn.ToUnixTimeSeconds());
        }

        // Within the answer's whole second, the device's clock gives the fraction that the answer leaves out.
        var told = DateTimeOffset.FromUnixTimeSeconds(serverSec);
        if (Clock.UtcNow - told is { Ticks: >= 0 } fraction && fraction < TimeSpan.FromSeconds(1))
        {
            told = Clock.UtcNow;
        }

        // The answer is in whole seconds: a clock carried on within two of it keeps its base, so it never steps back.
        if (ServerNow() is not { } carried || (carried - told).Duration() > TimeSpan.FromSeconds(2))
        {
            serverHeard = (App.Current.Run, told, Clock.RealTime);
        }
        lastAnswer = (Clock.UtcNow, Clock.RealTime);
        NoteOffset(serverSec - Clock.UtcNow.ToUnixTimeSeconds());
        NoteClocks();

        if (Clock.Boot is { } machine && ServerNow() is { } now)
        {
            long ms = Milliseconds(now, machine.Since);
            long? parted = StoredBootMs(machine.Id) is { } stored ? Math.Abs(stored - ms) : null;
            if (Carries(serverSec) && parted is null or > 1000)
            {
                StoreBoot(machine.Id, ms);
            }

            // An answer that parts from what was carried on, where the running clock missed a sleep or the answer lies,
            // leaves nothing known to carry.
            else if (!Carries(serverSec) && parted > StampSlackSec * 1000)
            {
                PlayerCache.RemoveKey(BootKey);
                bootAt = null;
            }
        }

        // The zone is noted in every run, so that the next run tells a change of it.
        _ = ZoneSinceSec();
    }

    /// <summary>
    /// Whether an answer is carried on into the next runs: one that the device confirms, showing no earlier time, or
    /// the time that it usually shows, to the minute. So a lie that the device does not tell alike is never carried on.
    /// </summary>
    static bool Carries(long serverSec)
    {
        bool usual = UsualSec is { } usualSec && Int128.Abs((Int128)Clock.UtcNow.ToUnixTimeSeconds() + usualSec - serverSec) <= StampSlackSec;
        return ConfirmedSec(serverSec) is { } earliest && (earliest >= serverSec - StampSlackSec || usual);
    }

    /// <summary>
    /// Whether the one clock holds the server's time: told in this run, or carried on from an earlier run of this start of
    /// the machine. Otherwise it is the device's alone, on which nothing starts, and what falls due is judged by
    /// <see cref="DueMills"/>.
    /// </summary>
    public static bool TimeKnown => ServerHeard || Carried() is not null;

    /// <summary>
    /// Unix milliseconds by which what falls due is judged: the one clock, where it holds the server's time. On the
    /// device's clock alone, the earliest that the present can be: the furthest agreed time carried on by this run's
    /// running time. So a device set ahead ends nothing early, and set back holds nothing on for longer than the run lasts.
    /// </summary>
    public static long DueMills()
    {
        if (!App.IsRunning || TimeKnown)
        {
            return CurTimeOfMills();
        }
        if (agreedAtStart is not { } known || known.Run != App.Current.Run)
        {
            agreedAtStart = known = (App.Current.Run, AgreedSec);
        }
        return (long)Int128.Clamp(((Int128)known.Sec * 1000) + (long)Clock.RealTime.TotalMilliseconds, long.MinValue, long.MaxValue);
    }

    /// <summary>Unix seconds of <see cref="DueMills"/>.</summary>
    public static long DueSec() => Math.DivRem(DueMills(), 1000) is var (quotient, remainder) && remainder < 0 ? quotient - 1 : quotient;

    /// <summary>Whether the server has told the time in this run, so that the one clock is the server's.</summary>
    public static bool ServerHeard => serverHeard is { } heard && App.IsRunning && heard.Run == App.Current.Run;

    /// <summary>
    /// Whether the wall clock has run on more than a minute further than the running clock since the server last
    /// answered: the machine slept (where the running clock does not count sleep) or the date was set, and the server
    /// should be asked again.
    /// </summary>
    public static bool ClocksParted => ServerHeard && (Clock.UtcNow - lastAnswer.Device) - (Clock.RealTime - lastAnswer.At) > LongestParting;

    /// <summary>The one clock, as an instant.</summary>
    public static DateTimeOffset GameNow()
    {
        return ServerNow() ?? Carried() ?? DeviceNow();
    }

    /// <summary>The time of the last answer that the device confirmed, carried on from an earlier run of this start of the machine.</summary>
    static DateTimeOffset? Carried()
    {
        if (!App.IsRunning || Clock.Boot is not { } machine)
        {
            return null;
        }
        if (bootAt is not { } known || known.Run != App.Current.Run)
        {
            bootAt = known = (App.Current.Run, StoredBootMs(machine.Id));
        }
        return known.Ms is { } ms ? At(((Int128)ms * TimeSpan.TicksPerMillisecond) + DateTimeOffset.UnixEpoch.UtcTicks + machine.Since.Ticks) : null;
    }

    // Never ahead of the device's own reading: a device set right after it ran behind must not carry the first seconds
    // of a run ahead, where the device's clock alone would pay for them.
    static DateTimeOffset DeviceNow() => At((Int128)Clock.UtcNow.UtcTicks + ((Int128)Math.Min(OffsetSec, 0) * TimeSpan.TicksPerSecond));

    static DateTimeOffset At(Int128 ticks) => new((long)Int128.Clamp(ticks, DateTimeOffset.MinValue.UtcTicks, DateTimeOffset.MaxValue.UtcTicks), TimeSpan.Zero);

    /// <summary>The Unix milliseconds of the machine's start, <paramref name="since"/> before <paramref name="now"/>.</summary>
    static long Milliseconds(DateTimeOffset now, TimeSpan since) => (now - DateTimeOffset.UnixEpoch - since).Ticks / TimeSpan.TicksPerMillisecond;

    static void StoreBoot(string id, long ms) => PlayerCache.StoreInPrefs(BootKey, $"{id} {ms}");

    /// <summary>What the preferences hold of the machine's start named <paramref name="id"/>; null for another start, or a damaged value.</summary>
    static long? StoredBootMs(string id)
    {
        string? stored = PlayerCache.HasKey(BootKey) ? PlayerCache.RestoreInPrefs<string>(BootKey) : null;
        if (stored is not { Length: <= 128 } || stored.LastIndexOf(' ') is not (> 0 and var space) || stored[..space] != id)
        {
            return null;
        }
        long least = (DateTimeOffset.MinValue - DateTimeOffset.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;
        long most = (DateTimeOffset.MaxValue - DateTimeOffset.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;
        return long.TryParse(stored.AsSpan(space + 1), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out long ms)
            ? Math.Clamp(ms, least, most)
            : null;
    }

    /// <summary>Remembers the present as agreed on, when the device's clock confirms the server's, as last told.</summary>
    public static void NoteClocks()
    {
        if (ServerHeard)
        {
            Agree(CurTimeOfSeconds());
        }
    }

    /// <summary>
    /// Whether the device's clock, as read or moved by its usual difference from the server, confirms
    /// <paramref name="nowSec"/> within a day: an answer far from both may be a lie, whose span a rule without a cap
    /// pays for at most a day.
    /// </summary>
    public static bool DeviceConfirms(long nowSec) => ConfirmedSec(nowSec) is not null;

    /// <summary>
    /// Whether <paramref name="stampSec"/> lies more than <see cref="StampSlackSec"/> ahead of <paramref name="nowSec"/>,
    /// in which case the check pays nothing for it. The stamp then moves back to <paramref name="nowSec"/> only when
    /// the device's clock confirms that a lying answer wrote it; it stays where it is when the clock may be the one
    /// behind.
    /// </summary>
    /// <param name="nowSec">A reading of the one clock, in the stamp's unit of seconds.</param>
    /// <param name="writer">Kept for the rules that name it; both read the one clock.</param>
    public static bool MendFarAhead(ref long stampSec, long nowSec, StampClock writer)
    {
        _ = writer;

        // In 128 bits, since a damaged save may hold any stamp.
        if ((Int128)stampSec - nowSec <= StampSlackSec)
        {
            return false;
        }
        if (!ServerHeard)
        {
            return true;
        }
        bool agree = Agree(nowSec);

        // Two clocks set back together agree on a time long before the furthest they agreed on, and mend nothing.
        long agreedSec = AgreedSec;
        if (agree && (Int128)stampSec - agreedSec > StampSlackSec && (Int128)agreedSec - nowSec <= OneDaySec)
        {
            stampSec = nowSec;
        }
        return true;
    }

    static DateTimeOffset? ServerNow() => serverHeard is { } heard && App.IsRunning && heard.Run == App.Current.Run
        ? heard.Server + (Clock.RealTime - heard.At)
        : null;

    static long OffsetSec => App.IsRunning ? Offset.Sec : 0;

    static (long Run, long Sec, long AtStart) Offset
    {
        get
        {
            if (offset is not { } known || known.Run != App.Current.Run)
            {
                long stored = StoredDifference(OffsetKey);
                offset = known = (App.Current.Run, stored, stored);
            }
            return known;
        }
    }

    static long? UsualSec
    {
        get
        {
            if (!App.IsRunning)
            {
                return null;
            }
            if (usual is not { } known || known.Run != App.Current.Run)
            {
                usual = known = (App.Current.Run, PlayerCache.HasKey(UsualKey) ? StoredDifference(UsualKey) : null);
            }
            return known.Sec;
        }
    }

    /// <summary>Bounded, since the preferences may be damaged: ten thousand years either way.</summary>
    static long StoredDifference(string key)
    {
        const long Most = 10_000 * 366 * OneDaySec;
        return Math.Clamp(PlayerCache.RestoreInPrefs<long>(key), -Most, Most);
    }

    static void NoteOffset(long measured)
    {
        // Read before this answer changes it for the next run.
        _ = UsualSec;
        if (Math.Abs(measured - Offset.AtStart) <= OneDaySec)
        {
            PlayerCache.StoreInPrefs(UsualKey, measured);
        }
        if (Math.Abs(measured - OffsetSec) > 1)
        {
            offset = (App.Current.Run, measured, Offset.AtStart);
            PlayerCache.StoreInPrefs(OffsetKey, measured);
        }
    }

    /// <summary>
    /// Takes the latest stamp of a save that has just become live as agreed on, where the preferences are new (a fresh
    /// install, deleted preferences): what the rule remembers falls back to the save, not to 0, so that no clock set
    /// back mends the save's stamps back to it.
    /// </summary>
    public static void NoteSaveStamps(IEnumerable<long> stamps)
    {
        if (!PlayerCache.HasKey(AgreedKey) || agreedNew == App.Current.Run)
        {
            agreedNew = App.Current.Run;
            PlayerCache.StoreInPrefs(AgreedKey, Math.Max(AgreedSec, stamps.DefaultIfEmpty(0).Max()));
        }
    }

    static long AgreedSec => PlayerCache.RestoreInPrefs<long>(AgreedKey);

    /// <summary>
    /// The earliest of <paramref name="nowSec"/> and the device's readings, as read and moved by its usual difference,
    /// that confirm it within a day; null when neither does.
    /// </summary>
    static long? ConfirmedSec(long nowSec)
    {
        long device = Clock.UtcNow.ToUnixTimeSeconds();
        long? earliest = null;
        foreach (Int128 reading in UsualSec is { } usualSec ? (Int128[])[device, (Int128)device + usualSec] : [device])
        {
            if (Int128.Abs(reading - nowSec) <= OneDaySec)
            {
                earliest = (long)Int128.Min(earliest ?? nowSec, Int128.Min(reading, nowSec));
            }
        }
        return earliest;
    }

    // The agreed time is the earliest of the readings, so that neither a device ahead nor an answer ahead moves it on.
    static bool Agree(long nowSec)
    {
        if (ConfirmedSec(nowSec) is not { } agreedSec)
        {
            return false;
        }
        StoreAgreed(agreedSec);
        return true;
    }

    static void StoreAgreed(long agreedSec)
    {
        if (agreedSec > AgreedSec)
        {
            agreedNew = PlayerCache.HasKey(AgreedKey) ? agreedNew : App.Current.Run;
            PlayerCache.StoreInPrefs(AgreedKey, agreedSec);
        }
    }
}
