using System.Diagnostics;
using Lanxiao.Bench.Window;
using Lanxiao.Engine.Packages;
using Lanxiao.Logic.Player;
using ScriptAdapter;

namespace Lanxiao.Bench;

/// <summary>
/// Kills the real game while it saves, updates or fills its cache. After each kill the save on the disk must be whole,
/// and the next start must finish the update, fight and save again. The first fault ends the run.
/// </summary>
sealed class KillBenchmark : Benchmark
{
    const int Kills = 100;

    public override string Name => "kills";

    public override bool IsLong => true;

    public override void Run()
    {
        using var trial = new Trial();
        Func<string>[] attacks = [trial.KillWhileSaving, trial.KillWhileUpdating, trial.KillWhileSaving, trial.KillWhileInstalling];
        List<string> moments = [];
        for (int kill = 0; kill < Kills; kill++)
        {
            moments.Add(attacks[kill % attacks.Length]());
            trial.Recover();
            Console.Error.Write(moments.Count < Kills ? "." : ".\n");
        }
        foreach (var (moment, count) in moments.CountBy(moment => moment).OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            Report(moment, count, "kills");
        }
        Report("survived", moments.Count, "kills");
        Report("server-restart", Percentile(Enumerable.Range(0, 5).Select(_ => trial.KillServer()), 50), "ms");
    }

    /// <summary>One player's machine, on which the game is running between any two steps. Each kill returns the name of its moment.</summary>
    sealed class Trial : IDisposable
    {
        const int SparePieces = 5000;

        readonly Random random = new(1);
        readonly SavedPlayer player = new(Arrange);
        readonly Publisher publisher = new();
        readonly VirtualDisplay display = new();
        DataBase.RoleData saved;
        GameProcess game;

        public Trial()
        {
            saved = player.Role!;
            game = Launch();
            AwaitPlay();
        }

        bool IsUpToDate => UpdateManifest.Read(player.Preference(StoredManifest.Key))?.Version == publisher.Manifest.Version;

        string SaveDraft => player["preferences.json.tmp"];

        public string KillWhileSaving()
        {
            // Writing takes a few milliseconds: most kills are aimed at it, the others fall anywhere from the loss of focus on.
            bool isAimed = random.Next(4) > 0;
            string before;
            do
            {
                before = player.Preference(DataBase.roleDataKey);
                game.LookAway();
            }
            while (isAimed && !SpinsUntil(() => File.Exists(SaveDraft), mostMills: 600));
            SpinsUntil(() => false, random.NextDouble() * (isAimed ? 3 : 400));
            game.Kill();
            return File.Exists(SaveDraft) ? "save.in-mid-write"
                : player.Preference(DataBase.roleDataKey) == before ? "save.before-the-write"
                : "save.after-the-write";
        }

        public string KillWhileUpdating()
        {
            game.Process.Terminate();
            publisher.Publish(_ => random.Next(4) > 0);
            Relaunch();
            return "update." + KillAmongPackages(after: "Load From Remote");
        }

        /// <summary>With an empty cache, as at a first start or after a new installation.</summary>
        public string KillWhileInstalling()
        {
            game.Process.Terminate();
            Directory.Delete(player["cache"], recursive: true);
            Relaunch();
            return "install." + KillAmongPackages(after: "Started version");
        }

        /// <returns>The milliseconds from the game's need of a server until a new one listens.</returns>
        public double KillServer()
        {
            game.Await("the server listens", () => game.Servers is not []);
            int[] servers = game.Servers;
            using (var server = Process.GetProcessById(servers[^1]))
            {
                server.Kill();
            }
            game.Await("the server is gone", () => Processes.IsGone(servers[^1]));

            // On regaining the focus the game asks the server's time, for the idle reward.
            game.LookAway();
            double mills = Milliseconds(() => game.Await("a new server listens", () => game.Servers.Length > servers.Length));
            AwaitPlay();
            Require(!game.Log.Contains("无法连接服务器", StringComparison.Ordinal), "A request failed after the server's death.");
            return mills;
        }

        /// <summary>Checks what a kill left, and starts the game on it at once.</summary>
        public void Recover()
        {
            ReadSave();
            int[] orphans = game.Servers;
            Relaunch();
            AwaitPlay();
            Require(orphans.All(Processes.IsGone), "A local server outlived the game.");
            Require(Directory.GetFiles(player.Folder, "*damaged*") is [], "The preferences were set aside as damaged.");
            foreach (UpdateItem item in publisher.Manifest.Items.Values)
            {
                bool isSound = Directory.GetFiles(player[$"cache/{item.Name}"]) is [var only]
                    && Package.Open(File.ReadAllBytes(only)).Intact().Hash == item.GetHash();
                Require(isSound, $"The cache does not hold just the published {item.Name}.");
            }
        }

        public void Dispose()
        {
            game.Process.Terminate();
            game.Dispose();
            display.Dispose();
            publisher.Dispose();
            player.Dispose();
        }

        // A large save, which takes long to write, and a hero who wins all the time, so that no two saves are alike.
        static void Arrange(DataBase.RoleData role)
        {
            LateGame.Arrange(role);
            role.AddItemToPackage(798, SparePieces);
            role.CurMap = 5;
        }

        // Sleeping is too coarse to hit a write.
        static bool SpinsUntil(Func<bool> condition, double mostMills)
        {
            for (var waited = Stopwatch.StartNew(); waited.Elapsed.TotalMilliseconds < mostMills;)
            {
                if (condition())
                {
                    return true;
                }
            }
            return false;
        }

        GameProcess Launch() => new(display, player, "--update-server", publisher.Address);

        void Relaunch()
        {
            Require(!game.Log.Contains("[Exception]", StringComparison.Ordinal), "The game logged an exception.");
            game.Dispose();
            game = Launch();
        }

        // The log names each package as it is opened, which spreads the kills over the whole work however fast the machine is.
        string KillAmongPackages(string after)
        {
            string[] marks = ["", .. publisher.Manifest.Items.Keys];
            string mark = marks[random.Next(marks.Length)];
            game.Await(
                $"\"{mark}\" follows \"{after}\"",
                () => game.Log.Split(after) is [_, var since] && since.Contains(mark, StringComparison.Ordinal));
            Thread.Sleep(random.Next(80));
            game.Kill();
            bool hasDraft = Directory.Exists(player["cache"])
                && Directory.GetFiles(player["cache"], "*", SearchOption.AllDirectories).Any(Path.HasExtension);
            return hasDraft ? "in-mid-package" : IsUpToDate ? "recorded" : "not-yet-recorded";
        }

        void AwaitPlay()
        {
            game.AwaitScreens();
            game.Await("the update is recorded", () => IsUpToDate);
            int kills = saved.MapBossKill.Values.Sum();
            game.Await("the hero's new kills are saved", () =>
            {
                game.LookAway();
                Thread.Sleep(300);
                ReadSave();
                return saved.MapBossKill.Values.Sum() > kills;
            });
        }

        // Nobody spends or sells anything here, so each save holds all that the one before it did.
        void ReadSave()
        {
            DataBase.RoleData? role = player.Role;
            Require(
                role is { RoleName: Game.HeroName } && role.GoldCnt >= saved.GoldCnt && role.OnlineGapTime >= saved.OnlineGapTime
                    && saved.Package.Keys.All(role.Package.ContainsKey),
                "The save is damaged, or older than the last one.");
            saved = role!;
        }

        void Require(bool holds, string fault)
        {
            if (!holds)
            {
                throw new InvalidOperationException($"{fault} The log:\n{game.Log}");
            }
        }
    }
}
