using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Data;
using Lanxiao.Bench.Window;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Wire;
using Lanxiao.Server.Game;
using Serializer;

namespace Lanxiao.Bench;

/// <summary>
/// The resident memory of the real server process while 60 strangers, without an account and each from an address of
/// its own, send uploads of 16 MB: 15 MiB at once, then 300 bytes a second; and a while after they have gone, twice over.
/// </summary>
sealed class ServerSlowUploadBenchmark : Benchmark
{
    const int Senders = 60;
    const int SentAtOnce = 15 << 20;
    const int Trickle = 300;
    static readonly TimeSpan Trickling = TimeSpan.FromSeconds(20);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(20);

    /// <summary>The second finds the server warmed up, so that what stays after it is what the load left.</summary>
    const int Waves = 2;

    public override string Name => "server-slow-uploads";

    public override bool IsLong => true;

    public override void Run() => ServerProcess.Run((server, address) =>
    {
        var upload = new ReqUploadPlayerData { Token = "stranger", ZipPlayerData = [.. new byte[11_900_000]] };
        byte[] form = Encoding.ASCII.GetBytes("data=" + Convert.ToBase64String(Proto.Marshal(upload)) + "&device=bench&version=100&token=stranger");
        var origin = new Uri(address);
        byte[] head = Encoding.ASCII.GetBytes($"POST /gameRequest/{(int)Url.UploadPlayerData} HTTP/1.1\r\nHost: {origin.Authority}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {form.Length}\r\n\r\n");
        Report("form", form.Length / 1e6, "MB");
        Report("start", Usage.Of(server.Id).ResidentBytes / 1e6, "MB");

        var asker = new Player(address, Senders);
        List<(double Peak, double After, int CutOff)> waves = [];
        for (int wave = 1; wave <= Waves; wave++)
        {
            using var stop = new CancellationTokenSource(Trickling);
            using var sampling = new ResidentPeak(server.Id, TimeSpan.FromMilliseconds(20));
            Task<bool>[] senders = [.. Enumerable.Range(0, Senders).Select(number => SendAsync(number, origin, head, form, stop.Token))];
            int cutOff = Task.WhenAll(senders).WaitAsync(ServerProcess.Patience).GetAwaiter().GetResult().Count(cut => cut);
            long peak = sampling.Stop();

            // A heartbeat a second, as the clients of a quiet server send.
            asker.Heartbeat(Settling);
            waves.Add((peak / 1e6, Usage.Of(server.Id).ResidentBytes / 1e6, cutOff));
            Console.Error.WriteLine($"{Name}: wave {wave}: peak {waves[^1].Peak:0} MB, after {waves[^1].After:0} MB, {cutOff} of {Senders} cut off");
        }
        Report($"peak-{Senders}-slow-uploads", waves.Max(w => w.Peak), "MB");
        Report("after-slow-uploads", waves[^1].After, "MB");
        Report("cut-off", waves.Min(w => w.CutOff), $"of {Senders}");
    });

    /// <summary>Whether the server ended the upload before the sender gave up.</summary>
    static async Task<bool> SendAsync(int number, Uri server, byte[] head, byte[] form, CancellationToken stop)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(Player.AddressOf(number), 0));
            await socket.ConnectAsync(server.Host, server.Port, stop);
            await using var stream = new NetworkStream(socket, ownsSocket: false);
            await stream.WriteAsync(head, stop);
            await stream.WriteAsync(form.AsMemory(0, SentAtOnce), stop);
            for (int at = SentAtOnce; at + Trickle <= form.Length; at += Trickle)
            {
                await stream.WriteAsync(form.AsMemory(at, Trickle), stop);
                await Task.Delay(1000, stop);
            }
            return true;
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
            return !stop.IsCancellationRequested;
        }
    }
}

/// <summary>
/// How long the server takes to tell the time, and an honest upload to be stored, while 64 accounts each upload at once
/// a save of 32 kB that unpacks to 32 MiB and is refused: once as packed, and once with the size in its gzip trailer
/// forged to that of the record, so that only unpacking finds the rest. One account gets one upload at a time, so one
/// account alone would be told at once that the server is busy.
/// </summary>
sealed class ServerUnpackBenchmark : Benchmark
{
    const int Uploads = 64;
    const int Rounds = 3;

    public override string Name => "server-unpack";

    public override bool IsLong => true;

    public override void Run() => ServerProcess.Run((_, address) =>
    {
        var (asker, player) = (new Player(address, 0), new Player(address, 1));
        Player[] attackers = [.. Enumerable.Range(2, Uploads).Select(number => new Player(address, number))];
        Array.ForEach([player, .. attackers], account => account.SignUp(save: null));
        byte[] record = Proto.Marshal(new RoleData { Level = 1 });
        byte[] bomb = Compress.CompressData([.. record, .. new byte[32 << 20]]);
        byte[] forged = [.. bomb];
        BitConverter.TryWriteBytes(forged.AsSpan(forged.Length - 4), record.Length);
        byte[] honest = Compress.CompressData(Proto.Marshal(new RoleData { RoleName = "侠客", Level = 30 }));
        Report("bomb", bomb.Length / 1e3, "kB");
        Report("time-quiet", Percentile(Enumerable.Range(0, 50).Select(_ => Milliseconds(asker.AskTime)), 50), "ms");
        Measure("", bomb);
        Measure(".forged-size", forged);

        void Measure(string kind, byte[] upload)
        {
            List<double> median = [], p95 = [], stored = [], waves = [];
            for (int round = 1; round <= Rounds; round++)
            {
                int busy = 0;
                long start = Stopwatch.GetTimestamp();
                Thread[] uploads = [.. attackers.Select(attacker => new Thread(() =>
                {
                    if (attacker.Upload(upload).ErrorMsg == Characters.Busy.ErrorMsg)
                    {
                        Interlocked.Increment(ref busy);
                    }
                }))];
                Array.ForEach(uploads, thread => thread.Start());
                var honestUpload = Task.Run(() => Milliseconds(() =>
                {
                    if (player.Upload(honest) is not { Succeed: true })
                    {
                        throw new InvalidOperationException("The honest upload was refused.");
                    }
                }));
                List<double> during = asker.TimesWhile(() => uploads.Any(thread => thread.IsAlive));
                Array.ForEach(uploads, thread => thread.Join());
                waves.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                (median, p95, stored) = ([.. median, Percentile(during, 50)], [.. p95, Percentile(during, 95)], [.. stored, honestUpload.Result]);
                Console.Error.WriteLine($"{Name}{kind}: round {round}: time asked {during.Count} times, median {median[^1]:0.0} ms, "
                    + $"95th percentile {p95[^1]:0.0} ms; the {Uploads} uploads took {waves[^1]:0} ms, the honest upload {stored[^1]:0} ms; {busy} of {Uploads} told the server is busy");
            }
            Report($"uploads{kind}", Percentile(waves, 50), "ms");
            Report($"time-during-unpacks{kind}", Percentile(median, 50), "ms");
            Report($"time-95th-during-unpacks{kind}", Percentile(p95, 50), "ms");
            Report($"honest-upload-during-unpacks{kind}", Percentile(stored, 50), "ms");
        }
    });
}
