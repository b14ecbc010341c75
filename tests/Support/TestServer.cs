using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Data;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Wire;
using Lanxiao.Server;
using Serializer;

namespace Lanxiao.Tests.Support;

/// <summary>The real server inside this process, on a free loopback port and a data folder of its own.</summary>
public sealed class TestServer : IDisposable
{
    public const string Password = "mima1234";

    readonly TempFolder folder = new();
    ServerOptions options;
    GameServer? server;

    /// <param name="contentDir">The folder to serve updates from; by default a new, empty one.</param>
    /// <param name="attempts">The password attempts allowed; by default the server's own limits.</param>
    /// <param name="adjust">Changes the other options of the server, such as its limits.</param>
    public TestServer(TimeProvider time, string? contentDir = null, AttemptLimits? attempts = null, Func<ServerOptions, ServerOptions>? adjust = null)
    {
        options = new ServerOptions(folder["server"])
        {
            Urls = "http://127.0.0.1:0",
            ContentDir = contentDir ?? Directory.CreateDirectory(folder["content"]).FullName,
            Time = time,
            PasswordIterations = 10,
            LogError = Errors.Enqueue,
            OnRequest = Requests.Enqueue,
        };
        options = attempts is null ? options : options with { Attempts = attempts };
        options = adjust?.Invoke(options) ?? options;
        Start();
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(options.Urls) };
    }

    /// <summary>The game server's address as the client's settings hold it: "127.0.0.1:PORT".</summary>
    public string Origin => new Uri(options.Urls).Authority;

    public string UpdateAddress => Origin + GameServer.UpdatePath;

    public string DataDir => options.DataDir;

    public string ContentDir => options.ContentDir;

    public HttpClient Http { get; }

    /// <summary>Every request so far, such as "POST /gameRequest/5".</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>After <see cref="Stop"/>, comes back with the same port and data.</summary>
    public void Start()
    {
        server ??= Task.Run(() => GameServer.StartAsync(options)).GetAwaiter().GetResult();
        options = options with { Urls = server.Address };
    }

    public void Stop()
    {
        Task.Run(() => server?.DisposeAsync().AsTask() ?? Task.CompletedTask).GetAwaiter().GetResult();
        server = null;
    }

    /// <summary>A client whose connections come from another loopback address, such as 127.0.0.2: another peer to the server.</summary>
    public HttpClient From(string address) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    })
    { BaseAddress = Http.BaseAddress };

    /// <summary>Makes a game request as a client would, and returns the answer record.</summary>
    /// <param name="via">The client to send it with; by default <see cref="Http"/>, from 127.0.0.1.</param>
    public T Ask<T>(Url url, ISerializable? request = null, string? token = null, string device = "test-device", HttpClient? via = null)
        where T : class, ISerializable, new()
    {
        Dictionary<string, string?> form = new() { ["device"] = device, ["version"] = "100", ["token"] = token };
        if (request is not null)
        {
            form["data"] = Convert.ToBase64String(Proto.Marshal(request));
        }
        using var post = new HttpRequestMessage(HttpMethod.Post, $"gameRequest/{(int)url}") { Content = new FormUrlEncodedContent(form) };
        using HttpResponseMessage answer = (via ?? Http).Send(post).EnsureSuccessStatusCode();
        return Proto.Unmarshal<T>(Convert.FromBase64String(new StreamReader(answer.Content.ReadAsStream()).ReadToEnd()))!;
    }

    public ResAccountRegister Register(string account, string password = Password, string device = "test-device", HttpClient? via = null) =>
        Ask<ResAccountRegister>(Url.AccountRegister, new ReqAccountRegister { Account = account, Passwd = password, DeviceId = device }, via: via);

    /// <param name="device">The device id that the login names; by default none.</param>
    public ResLoginToGame Login(string account, string password = Password, string? device = null, HttpClient? via = null) =>
        Ask<ResLoginToGame>(Url.LoginToGame, new ReqLoginToGame { Account = account, Passwd = password, DeviceId = device }, via: via);

    /// <summary>Registers the account, stores its character if one is given, and returns a token.</summary>
    public string SignUp(string account, RoleData? role = null)
    {
        Register(account);
        string token = Login(account).Token!;
        if (role is not null)
        {
            Upload(token, role);
        }
        return token;
    }

    public ResUploadPlayerData Upload(string token, RoleData role) =>
        Upload(token, Compress.CompressData(Proto.Marshal(role)));

    public ResUploadPlayerData Upload(string token, byte[] zipped) =>
        Ask<ResUploadPlayerData>(Url.UploadPlayerData, new ReqUploadPlayerData { Token = token, ZipPlayerData = [.. zipped] }, token);

    public void Dispose()
    {
        Http.Dispose();
        Stop();
        folder.Dispose();
    }
}
