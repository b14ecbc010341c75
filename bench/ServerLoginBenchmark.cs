using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Data;
using Lanxiao.Bench.Window;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Wire;
using Lanxiao.Server;
using Serializer;

namespace Lanxiao.Bench;

/// <summary>
/// The resident memory of the real server process while players log in at once, each to a save of 100,000 pieces,
/// and a while after. Every player comes from an address of its own in 127.0.0.0/8, as players of a real server do.
/// </summary>
sealed class ServerLoginBenchmark : Benchmark
{
    const int Players = 40;
    const int Pieces = 100_000;
    const int Rounds = 3;
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);

    public override string Name => "server-login";

    public override bool IsLong => true;

    public override void Run() => ServerProcess.Run((server, address) =>
        Measure(server, [.. Enumerable.Range(0, Players).Select(player => new Player(address, player))]));

    void Measure(Process server, Player[] players)
    {
        RoleData role = SampleRecords.Role(Pieces);
        role.RoleName = "侠客";
        byte[] save = Compress.CompressData(Proto.Marshal(role));
        Parallel.ForEach(players, new ParallelOptions { MaxDegreeOfParallelism = 4 }, player => player.SignUp(save));
        Report("upload", save.Length / 1e6, "MB");
        Report("start", Usage.Of(server.Id).ResidentBytes / 1e6, "MB");

        List<(double Peak, double After, double Seconds)> rounds = [];
        for (int round = 0; round < Rounds; round++)
        {
            long peak = 0;
            using var sampling = new CancellationTokenSource();
            var sampler = Task.Run(async () =>
            {
                while (!sampling.IsCancellationRequested)
                {
                    peak = Math.Max(peak, Usage.Of(server.Id).ResidentBytes);
                    await Task.Delay(5, CancellationToken.None);
                }
            });
            long before = Usage.Of(server.Id).PeakResidentBytes;
            var watch = Stopwatch.StartNew();
            long[] answers = Task.WhenAll(players.Select(player => Task.Run(() => player.LogInAsync()))).WaitAsync(ServerProcess.Patience).GetAwaiter().GetResult();
            double seconds = watch.Elapsed.TotalSeconds;
            sampling.Cancel();
            sampler.Wait();
            Usage after = Usage.Of(server.Id);
            if (after.PeakResidentBytes > before)
            {
                peak = Math.Max(peak, after.PeakResidentBytes);
            }

            // A heartbeat a second, as the clients of a quiet server send.
            players[0].Heartbeat(Settling);
            rounds.Add((peak / 1e6, Usage.Of(server.Id).ResidentBytes / 1e6, seconds));
            Console.Error.WriteLine($"{Name}: round {round + 1}: peak {rounds[^1].Peak:0} MB, after {rounds[^1].After:0} MB, "
                + $"{seconds:0.00} s, answers of {answers.Min() / 1e6:0.0} MB");
        }
        Report($"peak-{Players}-logins", Percentile(rounds.Select(r => r.Peak), 50), "MB");
        Report("after-logins", Percentile(rounds.Select(r => r.After), 50), "MB");
        Report($"{Players}-logins", Percentile(rounds.Select(r => r.Seconds), 50), "s");
    }

}

/// <summary>The real server in a process of its own, on a free loopback port, as the game starts it.</summary>
static class ServerProcess
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>The server to measure: the one built beside the benchmarks, or another build named by LANXIAO_BENCH_SERVER.</summary>
    static string Assembly => Environment.GetEnvironmentVariable("LANXIAO_BENCH_SERVER") is { Length: > 0 } path
        ? path
        : typeof(GameServer).Assembly.Location;

    public static void Run(Action<Process, string> measure)
    {
        using var folder = new TempFolder();
        using Process server = Process.Start(new ProcessStartInfo("dotnet",
            [Assembly, "--data-dir", folder["server"], "--urls", "http://127.0.0.1:0", "--child"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            measure(server, server.StandardOutput.ReadLine()!.Replace("Listening on ", ""));
        }
        finally
        {
            server.StandardInput.Close();
            if (!server.WaitForExit(Patience))
            {
                server.Kill();
            }
        }
    }
}

/// <summary>One account, and a connection from an address of its own in 127.0.0.0/8.</summary>
sealed class Player(string server, int number)
{
    const string Password = "mima1234";

    readonly HttpClient http = new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            socket.Bind(new IPEndPoint(new IPAddress([127, 0, (byte)(1 + number / 250), (byte)(2 + number % 250)]), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    })
    { BaseAddress = new Uri(server), Timeout = ServerProcess.Patience };

    public string Account => $"bench{number:00}";

    /// <summary>Known once <see cref="SignUp"/> has logged in.</summary>
    public string Token { get; private set; } = "";

    /// <param name="save">Zipped, as the game uploads it; none for an account without a character.</param>
    public void SignUp(byte[]? save)
    {
        Ask<ResAccountRegister>(Url.AccountRegister, new ReqAccountRegister { Account = Account, Passwd = Password, DeviceId = Account });
        Token = Ask<ResLoginToGame>(Url.LoginToGame, new ReqLoginToGame { Account = Account, Passwd = Password }).Token!;
        if (save is not null && Upload(save) is not { Succeed: true })
        {
            throw new InvalidOperationException($"The save of {Account} was refused.");
        }
    }

    public ResUploadPlayerData Upload(byte[] zipped) =>
        Ask<ResUploadPlayerData>(Url.UploadPlayerData, new ReqUploadPlayerData { Token = Token, ZipPlayerData = [.. zipped] }, Token);

    /// <summary>The length of the answer, which with the right password must bring the save.</summary>
    public async Task<long> LogInAsync(string password = Password)
    {
        using HttpResponseMessage answer = await http.PostAsync($"gameRequest/{(int)Url.LoginToGame}",
            Form(new ReqLoginToGame { Account = Account, Passwd = password }, ""));
        byte[] body = await answer.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
        return password != Password || Proto.Unmarshal<ResLoginToGame>(Convert.FromBase64String(System.Text.Encoding.ASCII.GetString(body))) is { Data: not null }
            ? body.Length
            : throw new InvalidOperationException($"{Account} logged in without its save.");
    }

    public void AskTime() => Ask<ResServerTimeNow>(Url.ServerTimeNow, null, "");

    /// <summary>
    /// How long each answer to the time took, in milliseconds, asked every 10 ms at least once and until the load has
    /// passed, never beyond the patience of a benchmark.
    /// </summary>
    public List<double> TimesWhile(Func<bool> loaded)
    {
        List<double> times = [];
        var watch = Stopwatch.StartNew();
        do
        {
            long start = Stopwatch.GetTimestamp();
            AskTime();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Thread.Sleep(10);
        }
        while (loaded() && watch.Elapsed < ServerProcess.Patience);
        return times;
    }

    /// <summary>Asks the time once a second for a while, as the clients of a quiet server do.</summary>
    public void Heartbeat(TimeSpan span)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < span;)
        {
            AskTime();
            Thread.Sleep(1000);
        }
    }

    /// <summary>The refusal, or "" when the login is granted: to any account, from this player's address.</summary>
    public string LogInAs(string account, string password = Password) =>
        Ask<ResLoginToGame>(Url.LoginToGame, new ReqLoginToGame { Account = account, Passwd = password }).ErrMsg ?? "";

    static FormUrlEncodedContent Form(ISerializable? request, string token)
    {
        Dictionary<string, string> form = new() { ["device"] = "bench", ["version"] = "100", ["token"] = token };
        if (request is not null)
        {
            form["data"] = Convert.ToBase64String(Proto.Marshal(request));
        }
        return new FormUrlEncodedContent(form);
    }

    T Ask<T>(Url url, ISerializable? request, string token = "")
        where T : class, ISerializable, new()
    {
        // Sent and read on the calling thread, so that a busy thread pool in this process delays no answer.
        using var post = new HttpRequestMessage(HttpMethod.Post, $"gameRequest/{(int)url}") { Content = Form(request, token) };
        using HttpResponseMessage answer = http.Send(post);
        string body = new StreamReader(answer.EnsureSuccessStatusCode().Content.ReadAsStream()).ReadToEnd();
        return Proto.Unmarshal<T>(Convert.FromBase64String(body))!;
    }
}
