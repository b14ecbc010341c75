using System.Diagnostics;
using System.Runtime;

namespace Lanxiao.Bench;

/// <summary>A group of figures. Every subclass is found by reflection and can be run by its name.</summary>
abstract class Benchmark
{
    public static IReadOnlyList<Benchmark> All { get; } =
    [
        .. typeof(Benchmark).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
            .Select(type => (Benchmark)Activator.CreateInstance(type)!)
            .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal),
    ];

    public abstract string Name { get; }

    /// <summary>Takes minutes, and so runs only when named.</summary>
    public virtual bool IsLong => false;

    public abstract void Run();

    protected void Report(string figure, double value, string unit) => Console.WriteLine($"{Name}.{figure} {value:0.####} {unit}");

    protected static double Milliseconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The median time of one run, after enough runs for the JIT to have settled.</summary>
    protected static double MedianMilliseconds(Action action, int runs = 51)
    {
        WarmUp(action);
        return Percentile(Enumerable.Range(0, runs).Select(_ => Milliseconds(action)), 50);
    }

    /// <summary>Runs the action until the JIT has had nothing new to compile for half a second, or for five seconds.</summary>
    static void WarmUp(Action action)
    {
        for (double warmUp = 0, quiet = 0; quiet < 500 && warmUp < 5000;)
        {
            long compiled = JitInfo.GetCompiledMethodCount();
            double run = Milliseconds(action);
            (warmUp, quiet) = (warmUp + run, JitInfo.GetCompiledMethodCount() == compiled ? quiet + run : 0);
        }
    }

    protected static double Percentile(IEnumerable<double> samples, int percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }
}
