using System.Diagnostics;

namespace Lanxiao.Bench;

/// <summary>
/// A hundred thousand seeded random actions over every screen, half by a new character and half by a late one;
/// in every other pair of runs the server also stops and comes back, and the clock is set back and forth.
/// Each run ends with a restart, which must find all that the record held.
/// </summary>
sealed class RandomPlayBenchmark : Benchmark
{
    const int Runs = 20;
    const int ActionsPerRun = 5000;

    public override string Name => "random-play";

    public override bool IsLong => true;

    public override void Run()
    {
        DesignTables.Load();
        int failures = 0, actions = 0;
        long start = Stopwatch.GetTimestamp();
        for (int seed = 3000; seed < 3000 + Runs; seed++)
        {
            (bool late, bool upsets) = (seed % 2 == 1, seed % 4 >= 2);
            try
            {
                using Game game = Game.Start(late ? LateGame.Arrange : null);
                var player = new RandomPlayer(game, seed) { Upsets = upsets };
                try
                {
                    player.Play(ActionsPerRun);
                }
                finally
                {
                    actions += player.Actions;
                }
                Data.RoleData before = game.Role;
                using Game later = game.Restart();
                Losses.AssertNone(before, later.Role, $"Seed {seed}, after a restart");
            }
            catch (Exception failure)
            {
                failures++;
                Console.WriteLine($"{Name}: {(late ? "late" : "early")} game{(upsets ? " with upsets" : "")}, {failure.Message}\n  {failure.InnerException?.Message ?? failure.ToString()}");
            }
        }
        Report("actions", actions, "");
        Report("actions-per-second", actions / Stopwatch.GetElapsedTime(start).TotalSeconds, "/s");
        Report("failed-runs", failures, "");
    }
}
