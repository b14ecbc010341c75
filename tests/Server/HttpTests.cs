using System.Net;
using System.Text;
using Data;
using Lanxiao.Logic.Wire;
using Lanxiao.Server.Http;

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
