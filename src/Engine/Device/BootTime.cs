using System.Runtime.InteropServices;

namespace Lanxiao.Engine.Device;

/// <summary>
/// The machine's clock with a running time that counts the machine's sleep (CLOCK_BOOTTIME), where Linux has one:
/// the running clock that carries the server's time on must not stop while a laptop sleeps. It counts from the
/// machine's start, which the kernel names, so that it carries that time on across runs of the game too.
/// </summary>
sealed partial class BootTime : TimeProvider, IMachineBoot
{
    const int ClockBootTime = 7;
    const string BootIdFile = "/proc/sys/kernel/random/boot_id";

    static readonly Lazy<string?> bootId = new(ReadBootId);

    /// <summary>The machine's clock: this one on Linux, where reading it works, otherwise the system's.</summary>
    public static TimeProvider Machine { get; } = OperatingSystem.IsLinux() && Read() is not null ? new BootTime() : System;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Read() ?? System.GetTimestamp() * TimeSpan.TicksPerSecond / System.TimestampFrequency;

    public string? BootId => bootId.Value;

    public long BootTimestamp => 0;

    // One short line; an empty or long one names nothing.
    static string? ReadBootId()
    {
        try
        {
            string id = File.ReadAllText(BootIdFile).Trim();
            return id.Length is > 0 and <= 64 ? id : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static long? Read()
    {
        try
        {
            return clock_gettime(ClockBootTime, out Timespec now) == 0 ? (now.Seconds * TimeSpan.TicksPerSecond) + (now.Nanoseconds / 100) : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
