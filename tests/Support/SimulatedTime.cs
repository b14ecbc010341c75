namespace Lanxiao.Tests.Support;

/// <summary>A clock that moves only when told to. The game and the server of one test share it.</summary>
public sealed class SimulatedTime : TimeProvider, IMachineBoot
{
    public static readonly TimeZoneInfo China = ZoneAt(8);

    long elapsed;
    int boots = 1;

    /// <summary>The wall clock; setting it is the user changing the date, and leaves the running time alone.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 4, 10, 0, 0, TimeSpan.FromHours(8));

    public TimeZoneInfo Zone { get; set; } = China;

    public override TimeZoneInfo LocalTimeZone => Zone;

    /// <summary>A zone without summer time, so many hours east of UTC, named by its offset.</summary>
    public static TimeZoneInfo ZoneAt(int hours) => TimeZoneInfo.CreateCustomTimeZone($"UTC{hours:+#;-#;0}", TimeSpan.FromHours(hours), null, null);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override long GetTimestamp() => elapsed;

    public string? BootId => $"boot {boots}";

    public long BootTimestamp { get; private set; }

    /// <summary>The machine starts again: a boot of its own, from which the running clock counts anew.</summary>
    public void Restart()
    {
        boots++;
        BootTimestamp = elapsed;
    }

    public void Advance(TimeSpan span)
    {
        elapsed += span.Ticks;
        Now += span;
    }
}
