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
        byte[] head = ServerProcess.FormHead(origin, Url.UploadPlayerData, form.Length);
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
/// The resident memory of the real server process while 4,000 strangers, without an account and each from an address
/// of its own, open uploads of 16 MB whose form begins with another field than "data": 64 KiB at once, what the server
/// takes ahead of its reading, then 17 KiB a second, a little above its least rate, for 40 s; a while after; the CPU
/// the server spends on them; how many of them it answered and cut off, and how soon; twice over. Connections are opened 200 at a time, within the server's
/// listen backlog, and the figures say how many were held at once. Each end holds a descriptor for each stranger: the
/// runtime raises a process's soft limit on open files to the hard one, and the benchmark refuses to run when that of
/// either process leaves no room for them all.
/// </summary>
sealed class ServerLeadingFieldsBenchmark : Benchmark
{
    const int Senders = 4_000;
    const int SentAtOnce = 64 << 10;
    const int Trickle = 17 << 10;
    const int ConnectingAtOnce = 200;
    const int MostFormBytes = 16_000_000;
    static readonly TimeSpan Trickling = TimeSpan.FromSeconds(40);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(20);
    const int Waves = 2;

    /// <summary>Beside the strangers' sockets: the runtime's own files, the database, the benchmark's players.</summary>
    const int SpareFiles = 500;

    /// <summary>How a stranger's upload went: whether it got through, when the server answered, and when it ended it.</summary>
    readonly record struct Upload(bool Connected, TimeSpan? AnsweredAfter, TimeSpan? CutAfter);

    public override string Name => "server-leading-fields";

    public override bool IsLong => true;

    public override void Run() => ServerProcess.Run((server, address) =>
    {
        foreach (int process in (int[])[Environment.ProcessId, server.Id])
        {
            if (OpenFilesLimit(process) is long limit and < Senders + SpareFiles)
            {
                throw new InvalidOperationException($"Process {process} may open {limit} files, too few for {Senders} connections; raise `ulimit -Hn`.");
            }
        }
        var upload = new ReqUploadPlayerData { Token = "stranger", ZipPlayerData = [.. new byte[1_000]] };
        string tail = "&data=" + Convert.ToBase64String(Proto.Marshal(upload)) + "&version=100&token=stranger";
        byte[] form = Encoding.ASCII.GetBytes("device=" + new string('a', MostFormBytes - "device=".Length - tail.Length) + tail);
        var origin = new Uri(address);
        byte[] head = ServerProcess.FormHead(origin, Url.UploadPlayerData, form.Length);
        Report("form", form.Length / 1e6, "MB");
        Report("start", Usage.Of(server.Id).ResidentBytes / 1e6, "MB");

        var asker = new Player(address, Senders);
        List<(double Peak, double After, int HeldAtOnce, double Cpu, Upload[] Uploads)> waves = [];
        for (int wave = 1; wave <= Waves; wave++)
        {
            using var stop = new CancellationTokenSource(Trickling);
            using var connecting = new SemaphoreSlim(ConnectingAtOnce);
            using var sampling = new ResidentPeak(server.Id, TimeSpan.FromMilliseconds(20));
            var held = new Holding();
            TimeSpan cpu = Usage.Of(server.Id).Cpu;
            Task<Upload>[] senders = [.. Enumerable.Range(0, Senders).Select(number => SendAsync(number, origin, head, form, connecting, held, stop.Token))];
            Upload[] uploads = Task.WhenAll(senders).WaitAsync(ServerProcess.Patience).GetAwaiter().GetResult();
            cpu = Usage.Of(server.Id).Cpu - cpu;

            // A heartbeat a second, as the clients of a quiet server send; the peak takes in the closing of what was left.
            asker.Heartbeat(Settling);
            long peak = sampling.Stop();
            waves.Add((peak / 1e6, Usage.Of(server.Id).ResidentBytes / 1e6, held.Most, cpu.TotalSeconds, uploads));
            TimeSpan[] cut = [.. uploads.Select(u => u.CutAfter).OfType<TimeSpan>()];
            Console.Error.WriteLine($"{Name}: wave {wave}: peak {waves[^1].Peak:0} MB, after {waves[^1].After:0} MB, {cpu.TotalSeconds:0.0} s of CPU, "
                + $"{uploads.Count(u => u.Connected)} of {Senders} connected, {held.Most} held at once, "
                + $"{uploads.Count(u => u.AnsweredAfter is not null)} answered, {cut.Length} cut off"
                + (cut.Length > 0 ? $", after {Percentile(cut.Select(t => t.TotalSeconds), 50):0.0} s in the median" : ""));
        }
        Upload[] all = [.. waves.SelectMany(w => w.Uploads)];
        double[] answeredAfter = [.. all.Select(u => u.AnsweredAfter).OfType<TimeSpan>().Select(t => t.TotalSeconds)];
        double[] cutAfter = [.. all.Select(u => u.CutAfter).OfType<TimeSpan>().Select(t => t.TotalSeconds)];
        Report($"peak-{Senders}-leading-fields", waves.Max(w => w.Peak), "MB");
        Report("after-leading-fields", waves[^1].After, "MB");
        Report("held-at-once", waves.Min(w => w.HeldAtOnce), $"of {Senders}");
        Report("cpu-while-sending", waves[^1].Cpu, "s");
        Report("answered", waves.Min(w => w.Uploads.Count(u => u.AnsweredAfter is not null)), $"of {Senders}");
        Report("answered-median", answeredAfter.Length > 0 ? Percentile(answeredAfter, 50) : 0, "s");
        Report("cut-off", waves.Min(w => w.Uploads.Count(u => u.CutAfter is not null)), $"of {Senders}");
        Report("cut-off-median", cutAfter.Length > 0 ? Percentile(cutAfter, 50) : 0, "s");
    });

    /// <summary>The connections open now, and the most that were open at once.</summary>
    sealed class Holding
    {
        readonly Lock counting = new();
        int now;

        public int Most { get; private set; }

        public void Open()
        {
            lock (counting)
            {
                Most = Math.Max(Most, ++now);
            }
        }

        public void Close()
        {
            lock (counting)
            {
                now--;
            }
        }
    }

    static async Task<Upload> SendAsync(int number, Uri server, byte[] head, byte[] form, SemaphoreSlim connecting, Holding held, CancellationToken stop)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await connecting.WaitAsync(stop);
            try
            {
                socket.Bind(new IPEndPoint(Player.AddressOf(number), 0));
                await socket.ConnectAsync(server.Host, server.Port, stop);
            }
            finally
            {
                connecting.Release();
            }
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
            return new(Connected: false, AnsweredAfter: null, CutAfter: null);
        }
        held.Open();
        long start = Stopwatch.GetTimestamp();
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stop);
        Task<TimeSpan?> reading = ReadToEndAsync(socket, start, ended);
        try
        {
            await using var stream = new NetworkStream(socket, ownsSocket: false);
            await stream.WriteAsync(head, ended.Token);
            await stream.WriteAsync(form.AsMemory(0, SentAtOnce), ended.Token);
            // Each chunk at its second from the start, so that a late turn of this process slows no sender below the rate.
            for (int at = SentAtOnce, turn = 1; at + Trickle <= form.Length; at += Trickle, turn++)
            {
                TimeSpan due = TimeSpan.FromSeconds(turn) - Stopwatch.GetElapsedTime(start);
                if (due > TimeSpan.Zero)
                {
                    await Task.Delay(due, ended.Token);
                }
                await stream.WriteAsync(form.AsMemory(at, Trickle), ended.Token);
            }
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
        }
        TimeSpan lasted = Stopwatch.GetElapsedTime(start);
        bool cut = !stop.IsCancellationRequested;

        // A sender cut off leaves the reader to take in what came before the end.
        if (!cut)
        {
            await ended.CancelAsync();
        }
        TimeSpan? answered = await reading;
        held.Close();
        return new(Connected: true, answered, CutAfter: cut ? lasted : null);
    }

    /// <summary>
    /// Reads what the server answers, and ends the upload once the server has ended the connection; when the first bytes
    /// of the answer came.
    /// </summary>
    static async Task<TimeSpan?> ReadToEndAsync(Socket socket, long start, CancellationTokenSource ended)
    {
        byte[] answer = new byte[1 << 10];
        TimeSpan? answered = null;
        try
        {
            for (int got = -1; got != 0;)
            {
                got = await socket.ReceiveAsync(answer, ended.Token);
                answered ??= got > 0 ? Stopwatch.GetElapsedTime(start) : null;
            }
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
        }
        await ended.CancelAsync();
        return answered;
    }

    /// <summary>The soft limit on the files that a process may open, where Linux tells it.</summary>
    static long? OpenFilesLimit(int process)
    {
        string path = $"/proc/{process}/limits";
        string? line = File.Exists(path) ? File.ReadLines(path).FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal)) : null;
        return line is null ? null : long.Parse(line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0], System.Globalization.CultureInfo.InvariantCulture);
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
