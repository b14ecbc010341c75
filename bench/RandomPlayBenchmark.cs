using System.Diagnostics;

namespace Lanxiao.Bench;

/// <summary>
/// A hundred thousand seeded random actions over every screen, by new, middling and late characters in turn;
/// in every other pair of runs the server also stops and comes back, and the clock is set back and forth.
/// Each run ends with a restart, which must find all that the record held.
/// </summary>
sealed class RandomPlayBenchmark : Benchmark
{
    const int Runs = 20;
    const int ActionsPerRun = 5000;

    static readonly (string Name, Action<Lanxiao.Logic.Player.DataBase.RoleData>? Arrange)[] Stages =
        [("early", null), ("middle", MidGame.Arrange), ("late", LateGame.Arrange)];

    public override string Name => "random-play";

    public override bool IsLong => true;

    public override void Run()
    {
        DesignTables.Load();
        int failures = 0, actions = 0;
        long start = Stopwatch.GetTimestamp();
        for (int seed = 4000; seed < 4000 + Runs; seed++)
        {
            (int stage, bool upsets) = (seed % 3, seed % 4 >= 2);
            try
            {
                using Game game = Game.Start(Stages[stage].Arrange);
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
                Console.WriteLine($"{Name}: {Stages[stage].Name} game{(upsets ? " with upsets" : "")}, {failure.Message}\n  {failure.InnerException?.Message ?? failure.ToString()}");
            }
        }
        Report("actions", actions, "");
        Report("actions-per-second", actions / Stopwatch.GetElapsedTime(start).TotalSeconds, "/s");
        Report("failed-runs", failures, "");
    }
}
