using System.Globalization;

namespace Lanxiao.Bench.Window;

/// <summary>What a process has used, as Linux tells anyone who asks.</summary>
readonly record struct Usage(TimeSpan Cpu, long ResidentBytes, long PeakResidentBytes)
{
    // The kernel's clock ticks, which are a hundredth of a second on every common build.
    const int TicksPerSecond = 100;

    public static Usage Of(int process)
    {
        // The command may hold spaces and parentheses, so the fields are counted from its last ')'.
        string stat = File.ReadAllText($"/proc/{process}/stat");
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        string[] status = File.ReadAllLines($"/proc/{process}/status");
        return new Usage(TimeSpan.FromSeconds((double)ticks / TicksPerSecond), Kilobytes("VmRSS:") * 1024, Kilobytes("VmHWM:") * 1024);

        long Kilobytes(string key) =>
            long.Parse(status.First(line => line.StartsWith(key, StringComparison.Ordinal))[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }
}
