using System.Diagnostics;
using Lanxiao.Bench.Window;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Ui;

namespace Lanxiao.Bench;

/// <summary>
/// The real game in a window of 1280×720 under a window manager, watched from outside: how soon a saved player's battle
/// runs after the launch, and what the game costs in processor and memory on the battle tab, on a still tab and while
/// minimised. The hero's kills, which the minute's save shows, say whether the battle kept its pace in each state.
/// </summary>
sealed class WindowBenchmark : Benchmark
{
    const int LaunchPairs = 7;
    const int Width = 1280;
    const int Height = 720;

    // Long enough for three of the minute's saves to fall inside, and so two whole minutes of kills.
    static readonly TimeSpan StateTime = TimeSpan.FromSeconds(190);
    static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(3);
    static readonly TimeSpan CpuWindow = TimeSpan.FromSeconds(5);

    public override string Name => "window";

    public override bool IsLong => true;

    public override void Run()
    {
        using var display = new VirtualDisplay(1920, 1200, isManaged: true);
        using var player = new SavedPlayer(Arrange);

        // The first launch reads the game from the disk and is left out; then each with an empty cache and with a full one.
        List<(TimeSpan Battle, TimeSpan Tables)> empty = [], cached = [];
        GameProcess? game = null;
        for (int launch = 0; launch <= 2 * LaunchPairs; launch++)
        {
            game?.Process.Terminate();
            game?.Dispose();
            bool isEmpty = launch % 2 == 1;
            if (isEmpty)
            {
                player.ForgetPackages();
            }
            game = new GameProcess(display, player);
            game.AwaitBattle();
            (launch == 0 ? [] : isEmpty ? empty : cached).Add((game.TimeUntil(UIManager.BattleOnScreen), game.TimeUntil(GameProcess.TablesBuilt)));
        }
        foreach (var (name, launches) in (ValueTuple<string, List<(TimeSpan Battle, TimeSpan Tables)>>[])[("", cached), (".empty-cache", empty)])
        {
            Console.Error.WriteLine($"{Name}: launch{name}: {string.Join(' ', launches.Select(l => $"{l.Battle.TotalMilliseconds:0}/{l.Tables.TotalMilliseconds:0}"))} ms");
            Report($"launch{name}", Percentile(launches.Select(l => l.Battle.TotalMilliseconds), 50), "ms");
            Report($"launch.tables{name}", Percentile(launches.Select(l => l.Tables.TotalMilliseconds), 50), "ms");
        }

        using (game)
        {
            var window = new GameWindow(display, game!);
            window.FitTo(Width, Height);
            Console.Error.WriteLine($"{Name}: the window is {window.Size}");

            State battle = Measure(game!, player, "battle");
            window.Screenshot("battle");
            window.ClickTab("mapBtn");
            State still = Measure(game!, player, "still-tab");
            window.Screenshot("still-tab");
            window.ClickTab("battleBtn");
            window.Minimise();
            State minimised = Measure(game!, player, "minimised");
            window.Restore();

            foreach (State state in (State[])[battle, still, minimised])
            {
                foreach (var (part, usage) in (ValueTuple<string, PartUsage>[])[("", state.Both), (".game", state.Game), (".server", state.Server)])
                {
                    Report($"{state.Name}.cpu{part}", usage.CpuPercent, "% of a core");
                    Report($"{state.Name}.cpu-windowed{part}", usage.WindowedCpuPercent, "% of a core");
                    Report($"{state.Name}.resident{part}", usage.ResidentBytes / 1e6, "MB");
                }
                Report($"{state.Name}.kills", state.KillsPerMinute, "kills/min");
                Report($"{state.Name}.kills-over-battle", state.KillsPerMinute / battle.KillsPerMinute, "x");
            }
            Report("resident-peak.game", Usage.Of(game!.Process.Id).PeakResidentBytes / 1e6, "MB");
            Report("resident-peak.server", Usage.Of(game.Servers[^1]).PeakResidentBytes / 1e6, "MB");
            if (game.Log.Contains("[Exception]", StringComparison.Ordinal))
            {
                throw new InvalidOperationException($"The game logged an exception:\n{game.Log}");
            }
            game.Process.Terminate();
        }
    }

    // A strong hero on an early map, who wins every fight, so that a minute holds many kills.
    static void Arrange(DataBase.RoleData role)
    {
        LateGame.Arrange(role);
        role.CurMap = 5;
    }

    static long KillsOf(DataBase.RoleData role) =>
        role.MapMonKillCnt.Values.Sum(kills => (long)kills) + role.MapBossKill.Values.Sum(kills => (long)kills);

    /// <summary>Watches the game and its local server for a while: their processor time, their memory, and each save.</summary>
    State Measure(GameProcess game, SavedPlayer player, string name)
    {
        Thread.Sleep(SettleTime);
        int[] processes = [game.Process.Id, game.Servers[^1]];
        List<(TimeSpan At, Usage[] Usage)> samples = [];
        List<(double Seconds, long Kills)> saves = [];
        DateTime savedAt = File.GetLastWriteTimeUtc(player["preferences.json"]);
        var watch = Stopwatch.StartNew();
        samples.Add((watch.Elapsed, [.. processes.Select(Usage.Of)]));
        while (watch.Elapsed < StateTime)
        {
            Thread.Sleep(50);
            if (File.GetLastWriteTimeUtc(player["preferences.json"]) is var written && written != savedAt)
            {
                savedAt = written;
                if (ReadKills(player) is long kills)
                {
                    saves.Add((watch.Elapsed.TotalSeconds, kills));
                }
            }
            if (watch.Elapsed >= CpuWindow * samples.Count)
            {
                samples.Add((watch.Elapsed, [.. processes.Select(Usage.Of)]));
            }
        }
        double perMinute = saves.Count < 2 ? double.NaN : 60 * (saves[^1].Kills - saves[0].Kills) / (saves[^1].Seconds - saves[0].Seconds);
        PartUsage ofGame = PartUsage.Of(samples, [0]), ofServer = PartUsage.Of(samples, [1]), ofBoth = PartUsage.Of(samples, [0, 1]);
        Console.Error.WriteLine($"{Name}: {name}: cpu over 5 s {string.Join(' ', ofBoth.Windows.Select(p => p.ToString("0.0")))}; saves {string.Join(' ', saves)}");
        return new State(name, ofBoth, ofGame, ofServer, perMinute);
    }

    // A save that is being replaced at this moment is read at the next change.
    static long? ReadKills(SavedPlayer player)
    {
        try
        {
            return player.Role is { } role ? KillsOf(role) : null;
        }
        catch (Exception error) when (error is IOException or System.Text.Json.JsonException)
        {
            return null;
        }
    }

    readonly record struct State(string Name, PartUsage Both, PartUsage Game, PartUsage Server, double KillsPerMinute);

    /// <summary>What some of the processes used together, from samples taken every few seconds.</summary>
    /// <param name="CpuPercent">Over the whole time watched.</param>
    /// <param name="WindowedCpuPercent">The median of the windows between samples.</param>
    /// <param name="ResidentBytes">The median of the samples.</param>
    readonly record struct PartUsage(double CpuPercent, double WindowedCpuPercent, double ResidentBytes, double[] Windows)
    {
        public static PartUsage Of(List<(TimeSpan At, Usage[] Usage)> samples, int[] parts)
        {
            (TimeSpan At, TimeSpan Cpu)[] cpu = [.. samples.Select(sample => (sample.At, parts.Aggregate(TimeSpan.Zero, (sum, part) => sum + sample.Usage[part].Cpu)))];
            double[] windows = [.. cpu.Zip(cpu.Skip(1), (before, after) => Percent(before, after))];
            return new PartUsage(
                Percent(cpu[0], cpu[^1]),
                Percentile(windows, 50),
                Percentile(samples.Select(sample => (double)parts.Sum(part => sample.Usage[part].ResidentBytes)), 50),
                windows);

            static double Percent((TimeSpan At, TimeSpan Cpu) before, (TimeSpan At, TimeSpan Cpu) after) =>
                100 * (after.Cpu - before.Cpu) / (after.At - before.At);
        }
    }

    /// <summary>The game's window, driven with the pointer and the window manager.</summary>
    sealed class GameWindow(VirtualDisplay display, GameProcess game)
    {
        // The centres of the tabs along the bottom, in design units from the upper left corner.
        static readonly Dictionary<string, (int X, int Y)> Tabs = new()
        {
            ["battleBtn"] = (140, 688),
            ["mapBtn"] = (340, 688),
        };

        public string Size => display.Xdotool($"getwindowgeometry {game.Window}").Split('\n')[^1].Trim();

        public void FitTo(int width, int height)
        {
            display.Xdotool($"windowsize --sync {game.Window} {width} {height}");
            game.Await("the window takes its size", () => Size.EndsWith($"{width}x{height}", StringComparison.Ordinal));
        }

        /// <summary>The pointer leaves again, since it lights up what it rests on.</summary>
        public void ClickTab(string name)
        {
            (int x, int y) = Tabs[name];
            display.Xdotool($"mousemove --window {game.Window} {x} {y} click 1 sleep 0.1 mousemove 0 0");
        }

        /// <summary>For a look afterwards at what was measured.</summary>
        public void Screenshot(string name)
        {
            string folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../screens")).FullName;
            display.Run("import", $"-window {game.Window} {Path.Combine(folder, $"window-{name}.png")}");
        }

        public void Minimise() => display.Xdotool($"windowminimize --sync {game.Window}");

        public void Restore() => display.Xdotool($"windowactivate --sync {game.Window}");
    }
}
