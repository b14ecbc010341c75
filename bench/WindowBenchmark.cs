using System.Diagnostics;
using Lanxiao.Bench.Window;
using Lanxiao.Logic.Player;

namespace Lanxiao.Bench;

/// <summary>
/// The real game in a window of 1280×720 under a window manager, watched from outside: how soon a saved player's battle
/// runs after the launch, and what the game costs in processor and memory on the battle tab, on a still tab and while
/// minimised. The hero's kills, which the minute's save shows, say whether the battle kept its pace in each state.
/// </summary>
sealed class WindowBenchmark : Benchmark
{
    const int Launches = 6;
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

        List<double> launches = [];
        GameProcess? game = null;
        for (int launch = 0; launch < Launches; launch++)
        {
            game?.Process.Terminate();
            game?.Dispose();
            game = new GameProcess(display, player);
            game.AwaitScreens();
            launches.Add(Stopwatch.GetElapsedTime(game.StartedAt).TotalMilliseconds);
        }
        Report("launch-empty-cache", launches[0], "ms");
        Report("launch", Percentile(launches.Skip(1), 50), "ms");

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
                Report($"{state.Name}.cpu", state.CpuPercent, "% of a core");
                Report($"{state.Name}.resident", state.ResidentBytes / 1e6, "MB");
                Report($"{state.Name}.kills", state.KillsPerMinute, "kills/min");
                Report($"{state.Name}.kills-over-battle", state.KillsPerMinute / battle.KillsPerMinute, "x");
            }
            Report("resident-peak", Usage.Of(game!.Process.Id).PeakResidentBytes / 1e6, "MB");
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

    /// <summary>Watches the game for a while: its processor time over short windows, its memory, and each save.</summary>
    State Measure(GameProcess game, SavedPlayer player, string name)
    {
        Thread.Sleep(SettleTime);
        List<double> cpu = [];
        List<long> resident = [];
        List<(double Seconds, long Kills)> saves = [];
        DateTime savedAt = File.GetLastWriteTimeUtc(player["preferences.json"]);
        var watch = Stopwatch.StartNew();
        (TimeSpan Time, Usage Usage) last = (watch.Elapsed, Usage.Of(game.Process.Id));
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
            if (watch.Elapsed - last.Time >= CpuWindow)
            {
                (TimeSpan Time, Usage Usage) now = (watch.Elapsed, Usage.Of(game.Process.Id));
                cpu.Add(100 * (now.Usage.Cpu - last.Usage.Cpu) / (now.Time - last.Time));
                resident.Add(now.Usage.ResidentBytes);
                last = now;
            }
        }
        double perMinute = saves.Count < 2 ? double.NaN : 60 * (saves[^1].Kills - saves[0].Kills) / (saves[^1].Seconds - saves[0].Seconds);
        Console.Error.WriteLine(
            $"{Name}: {name}: cpu {string.Join(' ', cpu.Select(p => p.ToString("0.0")))}; saves {string.Join(' ', saves)}");
        return new State(name, Percentile(cpu, 50), Percentile(resident.Select(bytes => (double)bytes), 50), perMinute);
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

    /// <param name="CpuPercent">The median over windows of a few seconds.</param>
    readonly record struct State(string Name, double CpuPercent, double ResidentBytes, double KillsPerMinute);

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
