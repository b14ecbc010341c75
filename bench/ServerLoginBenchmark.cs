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
            using var sampling = new ResidentPeak(server.Id, TimeSpan.FromMilliseconds(5));
            var watch = Stopwatch.StartNew();
            long[] answers = Task.WhenAll(players.Select(player => Task.Run(() => player.LogInAsync()))).WaitAsync(ServerProcess.Patience).GetAwaiter().GetResult();
            double seconds = watch.Elapsed.TotalSeconds;
            long peak = sampling.Stop();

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

/// <summary>
/// The resident memory of the real server process while 600 logins to 60 accounts, ten each from the account's own
/// address and one every 100 ms, each to a save of 8.2 MB, read their answers of 11 MB at 1,000 bytes a second; how long
/// the server goes on sending to them; and how long an honest player's login to such a save takes meanwhile. Each
/// reader gives up after a minute, when the answer would need three hours.
/// </summary>
sealed class ServerSlowLoginBenchmark : Benchmark
{
    const int Accounts = 60;
    const int LoginsEach = 10;
    const int ReadRate = 1_000;
    static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan Reading = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);

    enum End { Whole, Cut, GaveUp }

    public override string Name => "server-slow-logins";

    public override bool IsLong => true;

    public override void Run() => ServerProcess.Run((server, address) =>
    {
        var role = new RoleData { RoleName = "侠客", Level = 30 };
        for (int piece = 1; piece <= 139_000; piece++)
        {
            role.Package[piece] = new GameItem { Uid = piece, ItemId = 7, Star = 5, Count = 1, AttributeId = [11, 12, 13, 14, 15] };
        }
        byte[] record = Proto.Marshal(role), save = Compress.CompressData(record);
        Player[] players = [.. Enumerable.Range(0, Accounts + 1).Select(number => new Player(address, number))];
        Parallel.ForEach(players, new ParallelOptions { MaxDegreeOfParallelism = 4 }, player => player.SignUp(save));
        Report("save", record.Length / 1e6, "MB");
        Report("save-packed", save.Length / 1e3, "kB");
        Report("start", Usage.Of(server.Id).ResidentBytes / 1e6, "MB");

        using var sampling = new ResidentPeak(server.Id, TimeSpan.FromMilliseconds(20));
        var origin = new Uri(address);
        Task<(double Seconds, long Length, End End)>[] logins = [.. Enumerable.Range(0, Accounts * LoginsEach)
            .Select(login => ReadSlowlyAsync(players[login % Accounts], origin, Pace * login))];
        Thread.Sleep(Pace * Accounts * LoginsEach / 2);
        bool honestGotIn = true;
        double honest = Milliseconds(() =>
        {
            try
            {
                players[Accounts].LogInAsync().GetAwaiter().GetResult();
            }
            catch (InvalidOperationException)
            {
                honestGotIn = false;
            }
        });
        (double Seconds, long Length, End End)[] ended = Task.WhenAll(logins).GetAwaiter().GetResult();
        long peak = sampling.Stop();
        players[Accounts].Heartbeat(Settling);
        var saves = ended.Where(login => login.Length > save.Length).ToArray();
        Report($"peak-{ended.Length}-slow-logins", peak / 1e6, "MB");
        Report("after-slow-logins", Usage.Of(server.Id).ResidentBytes / 1e6, "MB");
        Report("answers-with-save", saves.Length, $"of {ended.Length}");
        Report("cut-off", saves.Count(login => login.End == End.Cut), $"of {saves.Length}");
        Report("still-sending-at-a-minute", saves.Count(login => login.End == End.GaveUp), $"of {saves.Length}");
        Report("held-median", saves.Length > 0 ? Percentile(saves.Select(login => login.Seconds), 50) : 0, "s");
        Report("held-longest", saves.Length > 0 ? saves.Max(login => login.Seconds) : 0, "s");
        Report("honest-login-during", honest, honestGotIn ? "ms" : "ms, without the save");
    });

    /// <summary>How long the answer went on, the length it announced, and how it ended.</summary>
    static async Task<(double Seconds, long Length, End End)> ReadSlowlyAsync(Player player, Uri server, TimeSpan after)
    {
        await Task.Delay(after);
        byte[] form = System.Text.Encoding.ASCII.GetBytes("data=" + Uri.EscapeDataString(Convert.ToBase64String(Proto.Marshal(
            new ReqLoginToGame { Account = player.Account, Passwd = Player.Password }))) + "&device=bench&version=100&token=");
        byte[] head = ServerProcess.FormHead(server, Url.LoginToGame, form.Length);
        // Taking in little ahead of its reading, so that the reader sees the answer end when the server ends it.
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, ReceiveBufferSize = 4 << 10 };
        using var reading = new CancellationTokenSource(Reading);
        var watch = Stopwatch.StartNew();
        var answer = new List<byte>();
        long length = -1, whole = long.MaxValue;
        try
        {
            socket.Bind(new IPEndPoint(Player.AddressOf(player.Number), 0));
            await socket.ConnectAsync(server.Host, server.Port, reading.Token);
            await using var stream = new NetworkStream(socket, ownsSocket: false);
            await stream.WriteAsync((byte[])[.. head, .. form], reading.Token);
            byte[] chunk = new byte[ReadRate];
            long read = 0;
            for (int got; read < whole && (got = await stream.ReadAsync(chunk, reading.Token)) > 0; read += got)
            {
                if (length < 0)
                {
                    answer.AddRange(chunk.AsSpan(0, got));
                    string text = System.Text.Encoding.ASCII.GetString([.. answer]);
                    if (text.IndexOf("\r\n\r\n", StringComparison.Ordinal) is int end and >= 0)
                    {
                        length = long.Parse(text.Split("Content-Length: ")[1].Split("\r\n")[0], System.Globalization.CultureInfo.InvariantCulture);
                        whole = end + 4 + length;
                    }
                }
                await Task.Delay(1000, reading.Token);
            }
            return (watch.Elapsed.TotalSeconds, length, read >= whole ? End.Whole : End.Cut);
        }
        catch (OperationCanceledException)
        {
            return (watch.Elapsed.TotalSeconds, length, End.GaveUp);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            return (watch.Elapsed.TotalSeconds, length, End.Cut);
        }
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

    /// <summary>The head of a request to the game, for a sender that writes its form, of this length, itself.</summary>
    public static byte[] FormHead(Uri server, Url url, int length) => System.Text.Encoding.ASCII.GetBytes(
        $"POST /gameRequest/{(int)url} HTTP/1.1\r\nHost: {server.Authority}\r\n"
        + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {length}\r\n\r\n");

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
    public const string Password = "mima1234";

    readonly HttpClient http = new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            socket.Bind(new IPEndPoint(AddressOf(number), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    })
    { BaseAddress = new Uri(server), Timeout = ServerProcess.Patience };

    public string Account => $"bench{number:00}";

    public int Number => number;

    /// <summary>The address in 127.0.0.0/8 that the player of this number sends from.</summary>
    public static IPAddress AddressOf(int number) => new([127, 0, (byte)(1 + number / 250), (byte)(2 + number % 250)]);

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
