using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Battle;
using PlanTable;
using SkiaSharp;

namespace Lanxiao.Bench;

/// <summary>
/// The battle of the running game with a hero at the end of the road, on the most crowded field that the waves of its map
/// bring, and the largest idle reward.
/// </summary>
sealed class BattleBenchmark : Benchmark
{
    const int CrowdedMap = 50;
    const int IdleMap = 60;
    const int Width = 1280;
    const int Height = 720;

    /// <summary>Twenty seconds of play, in which the hero kills only a few.</summary>
    const int MeasuredSteps = 1000;

    const int IdleRuns = 11;
    const long LongestIdleSec = 36_000;

    public override string Name => "battle";

    public override void Run()
    {
        DesignTables.Load();
        GameMap map = DesignTables.Row<GameMap>(CrowdedMap);

        // With the elite due, the wave that comes once fewer than half a wave are left brings it too.
        using var game = Game.Start(role =>
        {
            LateGame.Arrange(role);
            (role.CurMap, role.MapMonKillCnt[CrowdedMap]) = (CrowdedMap, map.MonMaxCnt);
        });
        using var pixels = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var renderer = new Renderer(game.Stage);

        int crowd = map.MonMaxCnt / 2 - 1 + map.MonMaxCnt + 1;
        FillTheField(game, crowd, Draw);
        MeasureTheFight(game, Draw, crowd);
        MeasureIdleReward(game);

        void Draw() => renderer.Draw(pixels.GetPixels(), Width, Height, pixels.RowBytes);
    }

    static int EnemiesOf(Game game) => ((dynamic)game.Call<object>(typeof(BattleManager), nameof(BattleManager.GetInstance))!).EnemyList.Count;

    /// <summary>Plays until the waves have brought the crowd, drawing now and then, so that the drawing is compiled too.</summary>
    static void FillTheField(Game game, int crowd, Action draw)
    {
        for (int step = 1; EnemiesOf(game) < crowd; step++)
        {
            game.Step();
            if (step % 25 == 0)
            {
                draw();
            }
            if (step > 100_000)
            {
                throw new InvalidOperationException($"The field never held {crowd} monsters.");
            }
        }
    }

    /// <summary>Each fixed step, with all its timers and tweens, and then the frame that shows it, as the window does.</summary>
    void MeasureTheFight(Game game, Action draw, int crowd)
    {
        List<double> steps = [];
        List<double> frames = [];
        for (int i = 0; i < MeasuredSteps; i++)
        {
            steps.Add(Milliseconds(() => game.Step()));
            frames.Add(Milliseconds(draw));
        }
        Report($"step-map{CrowdedMap}-{crowd}", steps.Average(), "ms");
        Report($"frame-map{CrowdedMap}", Percentile(frames, 50), "ms");
        Report($"frame-map{CrowdedMap}-p99", Percentile(frames, 99), "ms");
    }

    /// <summary>From the server's answer until the window with the items is laid out. The first run is not counted.</summary>
    void MeasureIdleReward(Game game)
    {
        int kills = (int)(LongestIdleSec / 2);
        List<double> runs = [];
        for (int run = 0; run <= IdleRuns; run++)
        {
            long nowSec = game.NowSec;
            game.Edit(role => (role.CurMap, role.OfflineTimeSec) = (IdleMap, nowSec - LongestIdleSec));
            double taken = Milliseconds(() =>
            {
                game.Call<object>(typeof(BattleManager), nameof(BattleManager.PayIdleTime), nowSec);
                game.Step();
            });
            if (run > 0)
            {
                runs.Add(taken);
            }
            game.AssertShows("挂机战斗额外收益10小时");
            game.Click("确定");
            game.Wait(1);
        }
        Report($"idle-reward-{kills}-map{IdleMap}", Percentile(runs, 50), "ms");
    }
}
