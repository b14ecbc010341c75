/*
 * Reports the median time of the first ConfigManager build, with Run playing both parts: the
 * parent starts child processes, and a child, known by the environment variable, prints one timing
 * for the parent to parse.
 */
using System.Diagnostics;
using System.Globalization;
using Lanxiao.Content.Text;
using Lanxiao.Engine.Packages;
using PlanTable;
using ScriptAdapter;

namespace Lanxiao.Bench;

/// <summary>The store is built once a process and mostly costs compiling, so every sample is a process of its own.</summary>
sealed class TablesBenchmark : Benchmark
{
    const string SampleVariable = "LANXIAO_BENCH_SAMPLE";
    const int Samples = 11;

    public override string Name => "tables";

    public override void Run()
    {
        if (Environment.GetEnvironmentVariable(SampleVariable) is null)
        {
            Report("cold-build", Percentile(Enumerable.Range(0, Samples).Select(_ => SampleInNewProcess()), 50), "ms");
            return;
        }
        // Packed and added before the clock starts, so this work stays out of the figure.
        HUResources.AddAssetBundle(Package.Open(TextStudio.PackDropLists()));
        Console.WriteLine(Milliseconds(() => ConfigManager.GetInstance()).ToString(CultureInfo.InvariantCulture));
    }

    double SampleInNewProcess()
    {
        // Without the variable the child would take the parent's branch and start children of its
        // own.
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Lanxiao.Bench"), Name)
        {
            Environment = { [SampleVariable] = "1" },
            RedirectStandardOutput = true,
        };
        using Process sample = Process.Start(start)!;
        // Blocks until the child closes its output, so samples never overlap; any other text
        // printed there would make the parse throw.
        return double.Parse(sample.StandardOutput.ReadToEnd(), CultureInfo.InvariantCulture);
    }
}
