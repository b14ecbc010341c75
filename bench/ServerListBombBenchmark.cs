using System.Diagnostics;
using Data;
using Lanxiao.Bench.Window;
using Lanxiao.Host.Foundation;
using Serializer;

namespace Lanxiao.Bench;

/// <summary>
/// The resident memory of the real server process, and how long an honest upload of 500 pieces waits, while 64 accounts
/// upload in a loop a save that claims more entries than its bounds allow, each entry as short as the format permits:
/// a list of 8 million empty texts, 1.6 million empty records, or 150,001 pieces. Each kind on a fresh server.
/// </summary>
sealed class ServerListBombBenchmark : Benchmark
{
    const int Attackers = 64;
    static readonly TimeSpan Bombing = TimeSpan.FromSeconds(15);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);

    public override string Name => "server-list-bomb";

    public override bool IsLong => true;

    public override void Run()
    {
        RoleData pieces = new();
        Enumerable.Range(0, 150_001).ToList().ForEach(uid => pieces.Package[uid] = new GameItem());
        Measure("texts", new RoleData { LianDanGive = [.. Enumerable.Repeat("", 8_000_000)] });
        Measure("records", new RoleData { BiaoCheDataList = [.. Enumerable.Range(0, 1_600_000).Select(_ => new BiaoCheData())] });
        Measure("pieces", pieces);
    }

    void Measure(string kind, RoleData role)
    {
        byte[] record = Proto.Marshal(role);
        byte[] bomb = Compress.CompressData(record);
        RoleData honestRole = SampleRecords.Role(500);
        honestRole.RoleName = "侠客";
        byte[] honest = Compress.CompressData(Proto.Marshal(honestRole));
        Report($"{kind}.bomb", bomb.Length / 1e3, "kB packed");
        Report($"{kind}.unpacked", record.Length / 1e6, "MB");
        ServerProcess.Run((server, address) =>
        {
            var (asker, player) = (new Player(address, 0), new Player(address, 1));
            Player[] attackers = [.. Enumerable.Range(2, Attackers).Select(number => new Player(address, number))];
            Array.ForEach([player, .. attackers], account => account.SignUp(save: null));
            double start = Usage.Of(server.Id).ResidentBytes / 1e6;

            using var sampling = new ResidentPeak(server.Id, TimeSpan.FromMilliseconds(20));
            var watch = Stopwatch.StartNew();
            List<double> bombTimes = [];
            int stored = 0;
            Thread[] bombers = [.. attackers.Select(attacker => new Thread(() =>
            {
                while (watch.Elapsed < Bombing)
                {
                    bool refused = true;
                    double took = Milliseconds(() => refused = attacker.Upload(bomb) is not { Succeed: true });
                    lock (bombTimes)
                    {
                        bombTimes.Add(took);
                        stored += refused ? 0 : 1;
                    }
                }
            }))];
            Array.ForEach(bombers, thread => thread.Start());
            List<double> honestWaits = [];
            while (watch.Elapsed < Bombing)
            {
                honestWaits.Add(Milliseconds(() =>
                {
                    if (player.Upload(honest) is not { Succeed: true })
                    {
                        throw new InvalidOperationException("The honest upload was refused.");
                    }
                }));
                Thread.Sleep(200);
            }
            Array.ForEach(bombers, thread => thread.Join());
            long peak = sampling.Stop();
            asker.Heartbeat(Settling);
            double after = Usage.Of(server.Id).ResidentBytes / 1e6;
            Console.Error.WriteLine($"{Name}.{kind}: {bombTimes.Count} bombs ({stored} stored), {honestWaits.Count} honest uploads");
            Report($"{kind}.start", start, "MB");
            Report($"{kind}.peak", peak / 1e6, "MB");
            Report($"{kind}.after", after, "MB");
            Report($"{kind}.bomb-answer-median", Percentile(bombTimes, 50), "ms");
            Report($"{kind}.honest-upload-median", Percentile(honestWaits, 50), "ms");
            Report($"{kind}.honest-upload-max", honestWaits.Max(), "ms");
        });
    }
}
