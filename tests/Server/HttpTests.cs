using System.Net;
using System.Net.Sockets;
using System.Text;
using Data;
using Lanxiao.Logic.Wire;
using Lanxiao.Server.Http;
using Serializer;

namespace Lanxiao.Tests.Server;

public class HttpTests : ServerTest
{
    const string Form = "application/x-www-form-urlencoded";

    [Fact]
    public void TheClockIsTheInjectedOneAndTheHeartbeatIsAnswered()
    {
        Time.Advance(TimeSpan.FromDays(3));
        Assert.Equal(Time.Now.ToUnixTimeSeconds(), Server.Ask<ResServerTimeNow>(Url.ServerTimeNow).Sec);
        Assert.NotNull(Server.Ask<ResOnlineState>(Url.OnlineState));
    }

    [Fact]
    public async Task BadRequestsGetAnErrorStatus()
    {
        (string Path, string Type, string Body, int Status)[] cases =
        [
            ("gameRequest/1", Form, "token=", 400),
            ("gameRequest/1", Form, "data=***", 400),
            ("gameRequest/1", Form, "data=AA%3D%3D", 400),
            ("gameRequest/2", Form, "data=AwUA", 400),
            ("gameRequest/7", Form, "data=AwUAAAAJAAAA", 400),
            ("gameRequest/5", Form, "token=%00&" + new string('k', 5_000), 400),
            ("gameRequest/5", "application/json", "{}", 400),
            ("gameRequest/13", Form, "token=", 404),
            ("gameRequest/-1", Form, "token=", 404),
            ("admin", Form, "token=", 404),
            ("gameRequest/1", Form, new string('A', GameEndpoint.MostFormBytes + 1), 413),
            ("gameRequest/2", Form, new string('A', GameEndpoint.MostUploadBytes + 1), 413),
        ];
        Server.Http.DefaultRequestHeaders.ExpectContinue = true;
        await Assert.AllAsync(cases.Index(), async c =>
        {
            var body = new StringContent(c.Item.Body, Encoding.UTF8, c.Item.Type);
            using HttpResponseMessage answer = await Server.Http.PostAsync(c.Item.Path, body);
            Assert.Equal((c.Index, c.Item.Status), (c.Index, (int)answer.StatusCode));
        });
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await Server.Http.GetAsync("gameRequest/5")).StatusCode);
    }

    /// <summary>Opens a connection of its own and sends the head of an upload whose form has this length.</summary>
    async Task<NetworkStream> StartUploadAsync(TcpClient connection, int formBytes)
    {
        await connection.ConnectAsync(IPEndPoint.Parse(Server.Origin));
        NetworkStream stream = connection.GetStream();
        string head = $"POST /gameRequest/{(int)Url.UploadPlayerData} HTTP/1.1\r\nHost: {Server.Origin}\r\nContent-Type: {Form}\r\nContent-Length: {formBytes}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        return stream;
    }

    static string UploadForm(string token, int saveBytes) =>
        "data=" + Uri.EscapeDataString(Convert.ToBase64String(Proto.Marshal(new ReqUploadPlayerData { Token = token, ZipPlayerData = [.. new byte[saveBytes]] })))
        + "&device=d&version=100&token=" + token;

    [Fact]
    public async Task AStrangersUploadIsAnsweredFromItsFirstBytesAndATrickleIsCutOff()
    {
        using (var stranger = new TcpClient())
        {
            string form = UploadForm("unknown", 11 << 20);
            NetworkStream stream = await StartUploadAsync(stranger, form.Length);
            await stream.WriteAsync(Encoding.ASCII.GetBytes(form[..(16 << 10)]));
            var answer = new StreamReader(stream, Encoding.ASCII);
            Assert.Equal("HTTP/1.1 200 OK", await answer.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)));
            while (await answer.ReadLineAsync() is { Length: > 0 })
            {
            }
            char[] body = new char[4096];
            int read = await answer.ReadAsync(body);
            string refusal = Proto.Unmarshal<ResUploadPlayerData>(Convert.FromBase64String(new string(body, 0, read)))!.ErrorMsg!;
            Assert.Contains("无法识别本机的登录信息", refusal);
        }

        // A player's own upload, at 300 bytes a second.
        using var trickle = new TcpClient();
        string slow = UploadForm(Server.SignUp("alice"), 1 << 20);
        NetworkStream sent = await StartUploadAsync(trickle, slow.Length);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        await Assert.ThrowsAnyAsync<IOException>(async () =>
        {
            for (int at = 0; watch.Elapsed < TimeSpan.FromSeconds(20); at += 300)
            {
                await sent.WriteAsync(Encoding.ASCII.GetBytes(slow.Substring(at, 300)));
                await Task.Delay(1000);
            }
        });
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(15));
    }

    [Fact]
    public async Task SlowLargeUploadsKeepNoPlayerFromUploadingASaveAsPlayMakesIt()
    {
        // Two accounts send forms larger than play makes at 32 kB a second, above the least rate that the server
        // accepts, and so hold the two places of large forms.
        using var stop = new CancellationTokenSource();
        string[] tokens = [Server.SignUp("mallory1"), Server.SignUp("mallory2"), Server.SignUp("mallory3")];
        async Task SendSteadilyAsync(string token)
        {
            string form = UploadForm(token, 2 << 20);
            using var connection = new TcpClient();
            NetworkStream stream = await StartUploadAsync(connection, form.Length);
            for (int at = 0; !stop.IsCancellationRequested; at += 8 << 10)
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(form.Substring(at, 8 << 10)));
                await Task.Delay(250);
            }
        }
        Task[] steady = [SendSteadilyAsync(tokens[0]), SendSteadilyAsync(tokens[1])];
        await Task.Delay(1000);

        // A player's save is taken at once, and so is a second account's of the same sender...
        string token = Server.SignUp("alice", new RoleData { RoleName = "阿青", Level = 30 });
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.Null((await Task.Run(() => Server.Upload(token, new RoleData { RoleName = "阿青", Level = 31 }))).ErrorMsg);
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(3));

        // ... while a third large form waits its turn in vain, and a second upload of an account that is uploading is
        // told at once that the server is busy.
        const string Busy = "服务器正忙，存档未能同步。服务器上原有的存档保持不变。";
        Task<ResUploadPlayerData> third = Task.Run(() => Server.Upload(tokens[2], new byte[2 << 20]));
        Assert.Equal(Busy, Server.Upload(tokens[0], new RoleData { RoleName = "无名", Level = 2 }).ErrorMsg);
        watch.Restart();
        Assert.Equal(Busy, (await third).ErrorMsg);
        Assert.InRange(watch.Elapsed, TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(10));
        stop.Cancel();
        await Task.WhenAll(steady);
        Assert.Equal(31, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public void ADeviceIdIsStoredOnlyWithinItsBound()
    {
        string[] devices = [new('d', 129), new('d', 40_000)];
        Assert.All(devices, device =>
        {
            Assert.Equal((false, "本机的设备标识无法识别，不能注册"), (Server.Register("alice", device: device) is var answer ? (answer.Succeed, answer.ErrMsg) : default));
            Assert.Empty(Server.Ask<ResFindUserAccount>(Url.FindUserAccount, device: device).Beans);
        });
        Assert.True(Server.Register("alice", device: Guid.NewGuid().ToString()).Succeed);
    }

    [Fact]
    public async Task UpdatesAreTheManifestAndThePackagesAndNothingElse()
    {
        string packages = Directory.CreateDirectory(Path.Combine(Server.ContentDir, "AssetBundles")).FullName;
        File.WriteAllText(Path.Combine(Server.ContentDir, "UpdateManifest.txt"), "manifest");
        File.WriteAllText(Path.Combine(Server.ContentDir, "private.txt"), "private");
        File.WriteAllText(Path.Combine(packages, "item_p"), "package");
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(Path.Combine(packages, "link"), Path.Combine(Server.DataDir, "server.json"));
        }
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        Task<HttpResponseMessage> Send(HttpMethod method, string path) =>
            Server.Http.SendAsync(new(method, new Uri($"http://{Server.UpdateAddress}/Android/{path}", verbatim)));

        Assert.Equal("manifest", await (await Send(HttpMethod.Get, "UpdateManifest.txt")).Content.ReadAsStringAsync());
        Assert.Equal("package", await (await Send(HttpMethod.Get, "AssetBundles/item_p")).Content.ReadAsStringAsync());
        Assert.Equal(7, (await Send(HttpMethod.Head, "AssetBundles/item_p")).Content.Headers.ContentLength);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await Send(HttpMethod.Put, "AssetBundles/item_p")).StatusCode);
        await Assert.AllAsync(
            ["", "absent", "link", "../private.txt", "../../server/server.json", "..%2Fprivate.txt", "..%5Cprivate.txt", "/etc/passwd"],
            async name => Assert.Equal(HttpStatusCode.NotFound, (await Send(HttpMethod.Get, "AssetBundles/" + name)).StatusCode));
    }
}
