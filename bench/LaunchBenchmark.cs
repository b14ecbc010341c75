using System.Globalization;
using System.Runtime.InteropServices;
using Lanxiao.Bench.Window;
using Lanxiao.Logic.Ui;

namespace Lanxiao.Bench;

/// <summary>
/// How soon a saved player's battle is on the screen after the launch, for the built game and the published one,
/// launched in turn on one display, with a full package cache and with an empty one. The published folder is that of
/// `dotnet publish -c Release src/Desktop`. With LANXIAO_COMPARE set to another checkout whose game is built and
/// published the same way, its two builds take their turns too, each with a player of its own, since its packages are
/// signed with another key.
/// </summary>
sealed class LaunchBenchmark : Benchmark
{
    static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("LANXIAO_ROUNDS"), out int rounds) ? rounds : 10;
    const int StampLength = 23;
    const string ServerListens = "Listening on";

    public override string Name => "launch";

    public override bool IsLong => true;

    public override void Run()
    {
        string checkout = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));
        List<(string Name, string Checkout)> trees = [("", checkout)];
        if (Environment.GetEnvironmentVariable("LANXIAO_COMPARE") is { Length: > 0 } other)
        {
            trees.Add(("compared.", Path.GetFullPath(other)));
        }

        using var display = new VirtualDisplay(1920, 1200, isManaged: true);
        List<Build> builds = [];
        foreach (var (name, tree) in trees)
        {
            var player = new SavedPlayer();
            builds.Add(new Build($"{name}built", player, Path.Combine(tree, "artifacts/bin/Lanxiao.Desktop/release/Lanxiao.Desktop.dll")));
            builds.Add(new Build($"{name}published", player, PublishedGame(tree)));
        }
        foreach (Build build in builds.Where(build => !File.Exists(build.Program)))
        {
            throw new InvalidOperationException($"There is no game at {build.Program}: build and publish it with -c Release first.");
        }

        // One launch of each is left out, which reads the game from the disk.
        foreach (Build build in builds)
        {
            Launch(build, emptyCache: false);
        }
        for (int round = 0; round < Rounds; round++)
        {
            foreach (bool empty in (bool[])[false, true])
            {
                foreach (Build build in builds)
                {
                    (empty ? build.Empty : build.Cached).Add(Launch(build, empty));
                }
            }
        }
        Console.Error.WriteLine($"{Name}: load average {File.ReadAllText("/proc/loadavg").Trim()}");

        foreach (Build build in builds)
        {
            // Where the launch goes: the log of the last one, without a cache, in milliseconds since the launch.
            Console.Error.WriteLine($"{Name}: {build.Name}, the last launch:\n{build.LastLog}");
            foreach (var (cache, launches) in (ValueTuple<string, List<Times>>[])[("", build.Cached), (".empty-cache", build.Empty)])
            {
                Console.Error.WriteLine(
                    $"{Name}: {build.Name}{cache}: {string.Join(' ', launches.Select(t => $"{t.Battle:0}/{t.Tables:0}/{t.Server:0}"))} ms");
                Report($"{build.Name}{cache}", Percentile(launches.Select(t => t.Battle), 50), "ms");
                Report($"{build.Name}{cache}.tables", Percentile(launches.Select(t => t.Tables), 50), "ms");
                Report($"{build.Name}{cache}.server-listens", Percentile(launches.Select(t => t.Server), 50), "ms");
            }
        }
        foreach (Build build in builds.DistinctBy(build => build.Player))
        {
            build.Player.Dispose();
        }

        Times Launch(Build build, bool emptyCache)
        {
            if (emptyCache)
            {
                build.Player.ForgetPackages();
            }
            using var game = new GameProcess(display, build.Player, build.Program);
            game.AwaitBattle();
            var times = new Times(
                game.TimeUntil(UIManager.BattleOnScreen).TotalMilliseconds,
                game.TimeUntil(GameProcess.TablesBuilt).TotalMilliseconds,
                game.TimeUntil(ServerListens).TotalMilliseconds);
            build.LastLog = string.Join('\n', game.Log.Split('\n').Where(line => line.Length > StampLength).Select(line =>
                $"{(DateTime.Parse(line[..StampLength], CultureInfo.InvariantCulture) - game.StartedAt).TotalMilliseconds,6:0} {line[(StampLength + 1)..]}"));
            game.Process.Terminate();
            game.Process.WaitForExit();
            return times;
        }
    }

    // As `dotnet publish` makes it for the system that builds it.
    static string PublishedGame(string checkout) => Path.Combine(
        checkout, $"artifacts/publish/Lanxiao.Desktop/release_{RuntimeInformation.RuntimeIdentifier}",
        OperatingSystem.IsWindows() ? "Lanxiao.Desktop.exe" : "Lanxiao.Desktop");

    sealed record Times(double Battle, double Tables, double Server);

    sealed record Build(string Name, SavedPlayer Player, string Program)
    {
        public List<Times> Cached { get; } = [];

        public List<Times> Empty { get; } = [];

        public string LastLog { get; set; } = "";
    }
}
