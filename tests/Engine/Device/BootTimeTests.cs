using System.Globalization;
using Lanxiao.Engine.Device;

namespace Lanxiao.Tests.Engine.Device;

public sealed class BootTimeTests
{
    // The running clock that carries the server's time on counts the machine's sleep on Linux: it is the kernel's time
    // since boot, which /proc/uptime gives, and not the monotonic clock, which stops while a laptop sleeps.
    [Fact]
    public void On_linux_the_running_clock_is_the_time_since_boot_that_counts_sleep()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        TimeProvider machine = BootTime.Machine;
        double uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
        double running = (double)machine.GetTimestamp() / machine.TimestampFrequency;
        Assert.IsType<BootTime>(machine);
        Assert.InRange(running - uptime, 0, 1);

        // The kernel names the start, so that a later run tells whether the machine has started since.
        Assert.Equal(File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim(), ((IMachineBoot)machine).BootId);
        Assert.Equal(0, ((IMachineBoot)machine).BootTimestamp);
    }
}
