namespace Lanxiao.Engine.Device;

/// <summary>
/// The game's only clock. Inside a fixed step both the running time and the wall clock read that step's time,
/// so steps that are made up after a delay see the times they would have seen. For the main thread;
/// other threads read <see cref="Source"/>.
/// </summary>
public static class Clock
{
    public static readonly TimeSpan FixedStep = TimeSpan.FromMilliseconds(20);

    static long origin = BootTime.Machine.GetTimestamp();
    static (TimeSpan Real, DateTimeOffset Utc)? held;

    public static TimeProvider Source { get; private set; } = BootTime.Machine;

    /// <summary>Time since the application started.</summary>
    public static TimeSpan RealTime => held?.Real ?? Source.GetElapsedTime(origin);

    public static DateTimeOffset UtcNow => held?.Utc ?? Source.GetUtcNow();

    /// <summary>
    /// Which start of the machine the running clock counts from, and how long ago that was on the running time; null
    /// where the machine does not tell.
    /// </summary>
    public static (string Id, TimeSpan Since)? Boot =>
        Source is IMachineBoot { BootId: { } id } boot ? (id, Source.GetElapsedTime(boot.BootTimestamp, origin) + RealTime) : null;

    public static TimeZoneInfo Zone => Source.LocalTimeZone;

    public static DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(UtcNow, Zone);

    /// <summary>Seconds that the current frame stands for.</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Starts the running time anew on the given source; null is the machine's clock, whose running time counts sleep.</summary>
    public static void Use(TimeProvider? source)
    {
        Source = source ?? BootTime.Machine;
        origin = Source.GetTimestamp();
        held = null;
    }

    internal static void Hold(TimeSpan stepTime) => held = (stepTime, Source.GetUtcNow() - (Source.GetElapsedTime(origin) - stepTime));

    internal static void Release() => held = null;
}
