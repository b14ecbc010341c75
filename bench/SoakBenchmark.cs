using System.Diagnostics;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Player;

namespace Lanxiao.Bench;

/// <summary>
/// A day and a night of battle on simulated time, sampled each simulated hour. After the first hour everything should
/// stay level but for the bag, which the drops fill, and is therefore counted apart, with the save that holds it.
/// </summary>
sealed class SoakBenchmark : Benchmark
{
    const int Hours = 24;

    public override string Name => "soak";

    public override bool IsLong => true;

    public override void Run()
    {
        DesignTables.Load();
        using var game = Game.Start();
        List<Sample> samples = [];
        var watch = Stopwatch.StartNew();
        for (int hour = 1; hour <= Hours; hour++)
        {
            game.Wait(3600);
            ForgetRequests(game);
            samples.Add(Sample.Of(game));
            Console.Error.WriteLine($"{Name}: hour {hour}: {samples[^1]}");
        }
        Report("step", watch.Elapsed.TotalMilliseconds / (Hours * 3600 / Clock.FixedStep.TotalSeconds), "ms");
        foreach ((string figure, string unit, Func<Sample, double> value) in Figures)
        {
            Report($"{figure}.first-hour", value(samples[0]), unit);
            Report($"{figure}.last-hour", value(samples[^1]), unit);
        }
        Report("kills.first-hour", samples[0].Kills, "kills");
        Report("kills.last-hour", samples[^1].Kills - samples[^2].Kills, "kills");
    }

    // The harness keeps every request that it saw, for tests to look at; that memory is not the game's.
    static void ForgetRequests(Game game)
    {
        game.Network.Requests.Clear();
        game.Server.Requests.Clear();
    }

    static readonly (string Figure, string Unit, Func<Sample, double> Value)[] Figures =
    [
        ("managed", "MB", sample => sample.ManagedBytes / 1e6),
        ("nodes", "nodes", sample => sample.Nodes),
        ("timers", "timers", sample => sample.Timers),
        ("tasks", "tasks", sample => sample.Tasks),
        ("tweens", "tweens", sample => sample.Tweens),
        ("bag", "pieces", sample => sample.BagEntries),
        ("save", "kB", sample => sample.SaveBytes / 1e3),
    ];

    /// <param name="ManagedBytes">After a full collection, and with the harness and the tests' server in the same process.</param>
    /// <param name="Timers">Of the task runner.</param>
    /// <param name="Tasks">Frame-stepped.</param>
    /// <param name="SaveBytes">The saved record, as it is stored.</param>
    /// <param name="Kills">Since the start.</param>
    readonly record struct Sample(long ManagedBytes, int Nodes, int Timers, int Tasks, int Tweens, int BagEntries, int SaveBytes, long Kills)
    {
        public static Sample Of(Game game)
        {
            var role = game.Role;
            return new Sample(
                GC.GetTotalMemory(forceFullCollection: true),
                game.Stage.Scene.Subtree().Count + game.Stage.Persistent.Subtree().Count,
                TaskHelper.TimerCount,
                game.Stage.Tasks.Count,
                game.App.Tweens.Count,
                role.Package.Count,
                game.App.Preferences.Get(DataBase.roleDataKey).Length,
                role.MapMonKillCnt.Values.Sum(kills => (long)kills) + role.MapBossKill.Values.Sum(kills => (long)kills));
        }
    }
}
