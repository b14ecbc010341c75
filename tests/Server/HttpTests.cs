/*
 * Tests the server's HTTP side: statuses, size bounds, slow or oversized transfers, and the update
 * files. Ordinary requests go through the Server helpers, while tests of timing open a TcpClient
 * and write the request by hand, so that they decide how many bytes go out and when.
 * StartPostAsync sends only a head, UploadForm or a login form supplies the body, and
 * ReadUntilCutAsync measures how long an answer keeps coming. Tests that need other limits start a
 * TestServer of their own and must sign their accounts up there. Many assertions rest on real
 * elapsed time, so their bounds, delays and form sizes depend on one another.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Data;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Wire;
using Lanxiao.Server;
using Lanxiao.Server.Http;
using Serializer;

namespace Lanxiao.Tests.Server;

public class HttpTests : ServerTest
{
    const string Form = "application/x-www-form-urlencoded";

    [Fact]
    public void TheClockIsTheInjectedOneAndTheHeartbeatIsAnswered()
    {
        // Three days set the injected clock far from the real one, so an answer taken from the
        // system clock would not match.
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
        // The client then waits for the server's consent before it sends a body, so the 413 for an
        // oversized form arrives as an answer and not as a connection broken in the middle of
        // sending.
        Server.Http.DefaultRequestHeaders.ExpectContinue = true;
        // The index stands on both sides of the comparison only so that a failure shows which case
        // it was.
        await Assert.AllAsync(cases.Index(), async c =>
        {
            var body = new StringContent(c.Item.Body, Encoding.UTF8, c.Item.Type);
            using HttpResponseMessage answer = await Server.Http.PostAsync(c.Item.Path, body);
            Assert.Equal((c.Index, c.Item.Status), (c.Index, (int)answer.StatusCode));
        });
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await Server.Http.GetAsync("gameRequest/5")).StatusCode);
    }

    /// <summary>Opens a connection of its own and sends the head of an upload whose form has this length.</summary>
    Task<NetworkStream> StartUploadAsync(TcpClient connection, int formBytes, TestServer? server = null) =>
        StartPostAsync(connection, server ?? Server, Url.UploadPlayerData, formBytes);

    /// <summary>
    /// Announces formBytes in Content-Length but sends no body; the caller writes that at its own
    /// pace. The caller also keeps ownership of the connection, whose disposal closes the returned
    /// stream.
    /// </summary>
    static async Task<NetworkStream> StartPostAsync(TcpClient connection, TestServer server, Url url, int formBytes)
    {
        await connection.ConnectAsync(IPEndPoint.Parse(server.Origin));
        NetworkStream stream = connection.GetStream();
        string head = $"POST /gameRequest/{(int)url} HTTP/1.1\r\nHost: {server.Origin}\r\nContent-Type: {Form}\r\nContent-Length: {formBytes}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        return stream;
    }

    /// <summary>
    /// The data field comes first and the token is given both in the record and as a field.
    /// Escaping keeps the +, / and = of base64 from being read as form syntax. It also leaves the
    /// form pure ASCII, so callers may use its length in characters as Content-Length. The save is
    /// zero bytes, not a packed role.
    /// </summary>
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
            // Only 16,384 characters of a form of more than 11 million are sent, so an answer can
            // come only if the server decides before it has the whole body.
            await stream.WriteAsync(Encoding.ASCII.GetBytes(form[..(16 << 10)]));
            var answer = new StreamReader(stream, Encoding.ASCII);
            Assert.Equal("HTTP/1.1 200 OK", await answer.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)));
            // Skips the headers: the blank line after them reads as an empty string and ends the
            // loop, which leaves the reader at the body.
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
        // A write fails some time after the server has closed the connection. If it never does,
        // the loop ends by itself after 20 seconds, having sent about 6,000 characters, and the
        // missing exception fails the test.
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
            // 8,192 characters four times a second make 32 kB a second. The form has at least 2.79
            // million characters, enough for about 85 seconds; the test must cancel before that,
            // or Substring would run past the end.
            for (int at = 0; !stop.IsCancellationRequested; at += 8 << 10)
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(form.Substring(at, 8 << 10)));
                await Task.Delay(250);
            }
        }
        Task[] steady = [SendSteadilyAsync(tokens[0]), SendSteadilyAsync(tokens[1])];
        // Gives both senders time to be admitted, since what follows counts on the two places
        // being taken.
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
        // Runs while the third form is still waiting, so tokens[0] is turned away for its own
        // upload in progress, though this save is small.
        Assert.Equal(Busy, Server.Upload(tokens[0], new RoleData { RoleName = "无名", Level = 2 }).ErrorMsg);
        watch.Restart();
        Assert.Equal(Busy, (await third).ErrorMsg);
        // The lower bound shows that the third form was made to wait and not refused at once, the
        // upper one that the wait is limited.
        Assert.InRange(watch.Elapsed, TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(10));
        // The senders loop until they are cancelled, so this has to come before they are awaited.
        // Awaiting them rethrows a failed write, and so also checks that the server did not cut
        // off a steady sender.
        stop.Cancel();
        await Task.WhenAll(steady);
        Assert.Equal(31, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public async Task AnUploadWhoseRecordDoesNotComeFirstIsRefusedFromItsFirstKilobytes()
    {
        // A megabyte of another field before the record, which would keep the connection for the whole of its length.
        string form = "device=" + new string('d', 1 << 20) + "&" + UploadForm("unknown", 1 << 10);
        using (var stranger = new TcpClient())
        {
            NetworkStream stream = await StartUploadAsync(stranger, form.Length);
            // These 64 kB lie wholly within the device field, so the server has not yet seen any
            // of the record when it has to decide.
            await stream.WriteAsync(Encoding.ASCII.GetBytes(form[..(64 << 10)]));
            // Refused at once, the connection ending with the refusal, which the reset of the connection may overtake.
            string? status = null;
            try
            {
                status = await new StreamReader(stream, Encoding.ASCII).ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10));
            }
            catch (IOException)
            {
            }
            // A null status means that the connection ended before a status line could be read;
            // any status other than 400 fails and is shown as the message.
            Assert.True(status is null or "HTTP/1.1 400 Bad Request", status);

            // The rest of the form is not read off.
            await Assert.ThrowsAnyAsync<IOException>(async () =>
            {
                // Some sixty pieces remain, the last one shortened by Math.Min. Were the server to
                // read them all, the loop would finish without an exception and the assertion
                // would fail.
                for (int at = 64 << 10; at < form.Length; at += 16 << 10)
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(form[at..Math.Min(at + (16 << 10), form.Length)]));
                    await Task.Delay(10);
                }
            });
        }

        // The game sends the record first; other fields of the lengths that clients give may come before it.
        string token = Server.SignUp("alice");
        var upload = new ReqUploadPlayerData { Token = token, ZipPlayerData = [.. Compress.CompressData(Proto.Marshal(new RoleData { RoleName = "阿青", Level = 7 }))] };
        // 128 characters is the longest device id accepted, as 129 are refused in
        // ADeviceIdIsStoredOnlyWithinItsBound.
        Assert.Null(Server.Ask<ResUploadPlayerData>(Url.UploadPlayerData, upload, token, device: new string('d', 128)).ErrorMsg);
        Assert.Equal(7, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public async Task AnUploadHoldsItsPlaceNoLongerThanTheServerAllows()
    {
        // The hold is shortened to three seconds on a server of its own, so the test need not wait
        // for the usual one.
        using var server = new TestServer(Time, adjust: options => options with { UploadHold = TimeSpan.FromSeconds(3) });
        string form = UploadForm(server.SignUp("mallory"), 2 << 20);
        using var connection = new TcpClient();
        NetworkStream stream = await StartUploadAsync(connection, form.Length, server);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        await Assert.ThrowsAnyAsync<IOException>(async () =>
        {
            // At 32 kB a second, twice the least rate, the form would take a minute and a half.
            for (int at = 0; watch.Elapsed < TimeSpan.FromSeconds(30); at += 8 << 10)
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(form.Substring(at, 8 << 10)));
                await Task.Delay(250);
            }
        });
        // The lower bound, just under the hold of three seconds, rules out a cut for some earlier
        // reason; the upper one lies well below the 30 seconds at which the loop would give up.
        Assert.InRange(watch.Elapsed, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(12));
        Assert.Empty(server.Errors);
    }

    [Fact]
    public async Task SavesAreUnpackedOnHalfTheCoresAtMost()
    {
        // Eight cores give a width of 4, and a single core gives 1 because of Math.Max. The
        // variable inside counts the callbacks running now, and most keeps the highest count seen.
        int width = Math.Max(1, Environment.ProcessorCount / 2), inside = 0, most = 0;
        using var unpacked = new ManualResetEventSlim();
        // Called by the server through OnUnpack, on several threads at once. It holds each caller
        // until the test sets the event, so that the unpackings pile up as far as the server lets
        // them; the timeout keeps a failed test from blocking them for good.
        void Unpack()
        {
            int now = Interlocked.Increment(ref inside);
            InterlockedMax(ref most, now);
            unpacked.Wait(TimeSpan.FromSeconds(30));
            Interlocked.Decrement(ref inside);
        }
        // All accounts sign up from one address, and their number grows with the cores, so the
        // limits on attempts are raised out of the way.
        var attempts = new AttemptLimits { PerAddress = 1_000, RegistrationsPerDay = 1_000 };
        using var server = new TestServer(Time, attempts: attempts, adjust: options => options with { OnUnpack = Unpack });
        // Two players more than the width, so that some uploads have to wait: with a width of 4
        // there are six.
        string[] tokens = [.. Enumerable.Range(0, width + 2).Select(player => server.SignUp($"player{player}"))];
        byte[] save = Compress.CompressData(Proto.Marshal(new RoleData { Level = 2 }));
        Task<ResUploadPlayerData>[] uploads = [.. tokens.Select(token => Task.Run(() => server.Upload(token, save)))];
        try
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (Volatile.Read(ref inside) < width && watch.Elapsed < TimeSpan.FromSeconds(20))
            {
                await Task.Delay(50);
            }
            // Once the expected number is inside, one more second gives a surplus upload the
            // chance to enter and push most above the width.
            await Task.Delay(1000);
            Assert.Equal(width, Volatile.Read(ref most));
        }
        finally
        {
            // Set in any case, as the uploads would otherwise stay blocked in Unpack when the
            // assertion fails.
            unpacked.Set();
        }
        // The uploads beyond the width were only delayed: they too are answered without an error.
        Assert.All(await Task.WhenAll(uploads), answer => Assert.Null(answer.ErrorMsg));
        Assert.Empty(server.Errors);
    }

    /// <summary>
    /// Raises most to value unless it is already as high, without a lock. If most is 2, value is 3
    /// and another thread writes 4 in between, the exchange returns 4 instead of 2, most is read
    /// again, and 3 &gt; 4 ends the loop with 4 kept.
    /// </summary>
    static void InterlockedMax(ref int most, int value)
    {
        for (int seen = Volatile.Read(ref most); value > seen && Interlocked.CompareExchange(ref most, value, seen) != seen; seen = Volatile.Read(ref most))
        {
        }
    }

    /// <summary>135,000 pieces alike: 8 MB unpacked, 600 kB packed, and a login answer of 11 MB.</summary>
    static RoleData LargeSave()
    {
        var role = new RoleData { RoleName = "阿青", Level = 30 };
        for (int piece = 0; piece < 135_000; piece++)
        {
            // Keys run from 1 and equal the Uid, so no piece replaces another and the login test
            // can count all 135,000.
            role.Package[piece + 1] = new GameItem { Uid = piece + 1, ItemId = 7, Star = 5, Count = 1, AttributeId = [11, 12, 13, 14, 15] };
        }
        return role;
    }

    /// <summary>Sends a login on a connection of its own that takes in a few kilobytes ahead of its reading, and reads the start of the answer.</summary>
    static async Task<NetworkStream> StartLoginAsync(TcpClient connection, TestServer server, string account)
    {
        // Set before connecting, so that the small buffer applies from the start and most of the
        // answer stays on the server's side.
        connection.ReceiveBufferSize = 4 << 10;
        string form = "data=" + Uri.EscapeDataString(Convert.ToBase64String(Proto.Marshal(new ReqLoginToGame { Account = account, Passwd = TestServer.Password })))
            + "&device=d&version=100&token=";
        NetworkStream stream = await StartPostAsync(connection, server, Url.LoginToGame, form.Length);
        await stream.WriteAsync(Encoding.ASCII.GetBytes(form));
        byte[] first = new byte[16];
        // Sixteen bytes are enough for the status and prove that the answer is under way; the rest
        // is left unread for the caller.
        await stream.ReadExactlyAsync(first).AsTask().WaitAsync(TimeSpan.FromSeconds(20));
        Assert.StartsWith("HTTP/1.1 200", Encoding.ASCII.GetString(first));
        return stream;
    }

    /// <summary>How long the server went on sending, read at this many bytes a second; the answer is far longer.</summary>
    static async Task<TimeSpan> ReadUntilCutAsync(NetworkStream stream, int bytesPerSecond, TimeSpan patience)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        byte[] chunk = new byte[bytesPerSecond];
        try
        {
            // A read may return less than a full chunk, so the given rate is an upper limit. Zero
            // bytes mean an orderly close. A result of patience or more means that the server
            // never cut the answer, hence the callers' bounds lie below it.
            while (watch.Elapsed < patience && await stream.ReadAsync(chunk) > 0)
            {
                await Task.Delay(1000);
            }
        }
        catch (IOException)
        {
            // Reset by the server.
        }
        return watch.Elapsed;
    }

    [Fact]
    public async Task ALoginAnswerReadSlowlyIsCutOffAndANewerLoginCutsTheOlder()
    {
        Assert.True(Server.Upload(Server.SignUp("alice"), LargeSave()).Succeed);

        // At 1,000 bytes a second the answer would take three hours; the server's buffers give it half a minute.
        using (var slow = new TcpClient())
        {
            NetworkStream stream = await StartLoginAsync(slow, Server, "alice");
            Assert.InRange(await ReadUntilCutAsync(stream, 1_000, TimeSpan.FromSeconds(100)), TimeSpan.Zero, TimeSpan.FromSeconds(75));
        }

        // An answer that no one reads ends as the same player logs in again, who gets the save.
        using var stalled = new TcpClient();
        NetworkStream old = await StartLoginAsync(stalled, Server, "alice");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal(135_000, Server.Login("alice").Data!.Package.Count);
        // At 1 MiB a second the whole 11 MB would take over ten seconds, so an end within five
        // shows that the older answer was cut. The watch has run since before the new login, which
        // therefore counts towards the bound.
        Assert.InRange(await ReadUntilCutAsync(old, 1 << 20, TimeSpan.FromSeconds(30)) + watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));
    }

    [Fact]
    public async Task LoginAnswersInFlightHoldNoMoreThanTheirRoom()
    {
        // Room for one answer of a large save.
        using var server = new TestServer(Time, adjust: options => options with { AnswerRoom = 1 << 20 });
        RoleData save = LargeSave();
        Assert.All(["alice", "brian"], account => Assert.True(server.Upload(server.SignUp(account), save).Succeed));
        server.SignUp("carol");
        // The block keeps alice's unread answer open while the others log in; leaving it closes
        // the connection and so gives up the room it held.
        using (var stalled = new TcpClient())
        {
            await StartLoginAsync(stalled, server, "alice");
            // The var pattern matches any value and serves to log in once and compare two members
            // of that answer.
            Assert.Equal(("服务器正忙，请稍后再登录。", null), server.Login("brian") is var busy ? (busy.ErrMsg, busy.Data) : default);
            // Carol has uploaded no save, and her small answer still finds room.
            Assert.NotNull(server.Login("carol").Token);
        }
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The server need not notice the closed connection at once, so brian tries again every 100
        // ms; the assertion inside ends the loop after ten seconds.
        while (server.Login("brian").Data is null)
        {
            Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(10));
            await Task.Delay(100);
        }
        Assert.Empty(server.Errors);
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
        // The same account name now succeeds, so the refused attempts did not register it.
        Assert.True(Server.Register("alice", device: Guid.NewGuid().ToString()).Succeed);
    }

    [Fact]
    public async Task UpdatesAreTheManifestAndThePackagesAndNothingElse()
    {
        string packages = Directory.CreateDirectory(Path.Combine(Server.ContentDir, "AssetBundles")).FullName;
        File.WriteAllText(Path.Combine(Server.ContentDir, "UpdateManifest.txt"), "manifest");
        // Lies beside the manifest and one level above the packages, so the requests for it below
        // aim at a file that exists.
        File.WriteAllText(Path.Combine(Server.ContentDir, "private.txt"), "private");
        File.WriteAllText(Path.Combine(packages, "item_p"), "package");
        // Creating a symbolic link on Windows takes special rights. Without it "link" is simply an
        // absent name, for which 404 is right as well.
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(Path.Combine(packages, "link"), Path.Combine(Server.DataDir, "server.json"));
        }
        // Uri would otherwise resolve the ../ parts before sending, and the server would never see
        // them.
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        Task<HttpResponseMessage> Send(HttpMethod method, string path) =>
            Server.Http.SendAsync(new(method, new Uri($"http://{Server.UpdateAddress}/Android/{path}", verbatim)));

        Assert.Equal("manifest", await (await Send(HttpMethod.Get, "UpdateManifest.txt")).Content.ReadAsStringAsync());
        Assert.Equal("package", await (await Send(HttpMethod.Get, "AssetBundles/item_p")).Content.ReadAsStringAsync());
        // A HEAD answer has no body but states the length: "package" has 7 characters.
        Assert.Equal(7, (await Send(HttpMethod.Head, "AssetBundles/item_p")).Content.Headers.ContentLength);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await Send(HttpMethod.Put, "AssetBundles/item_p")).StatusCode);
        // The names cover the folder itself, a missing file, the link out of the folder, plain and
        // percent-encoded steps upwards, and an absolute path, which replaces the base folder when
        // combined with it by Path.Combine.
        await Assert.AllAsync(
            ["", "absent", "link", "../private.txt", "../../server/server.json", "..%2Fprivate.txt", "..%5Cprivate.txt", "/etc/passwd"],
            async name => Assert.Equal(HttpStatusCode.NotFound, (await Send(HttpMethod.Get, "AssetBundles/" + name)).StatusCode));
    }
}
