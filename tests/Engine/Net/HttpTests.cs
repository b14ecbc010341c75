/*
 * Checks that a transfer started by Http ends with either an answer or an error text, and that it
 * does so within a frame of the app. The usual course is to set up app.Network, start the
 * transfer, call Step and then read the Transfer. Network can answer, fail, or hold its answers
 * back until they are released. Two tests go past such prepared answers, one to a loopback socket
 * and one to files on the disk.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Lanxiao.Engine.Net;

namespace Lanxiao.Tests.Engine.Net;

public sealed class HttpTests : IDisposable
{
    const string Url = "http://game.test/gameRequest/1";

    static readonly TimeSpan TenSeconds = TimeSpan.FromSeconds(10);

    readonly TestApp app = new();

    Http Http => app.App.Http;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AFormIsPostedInOrderAndItsAnswerArrivesInAFrame()
    {
        app.Network.Answer(Url, "好");
        var form = new WebForm();
        form.Add("data", "a+b/=岚");
        form.Add("version", 123);
        form.Add("token", "");

        Transfer transfer = Http.Post(Url, form, TenSeconds);
        // Waits until the answer is in. The transfer must still not be done, since results are
        // handed over only by the step that follows.
        SpinWait.SpinUntil(() => Http.InFlight == 0);
        Assert.False(transfer.IsDone);
        app.Step();

        // The one character of the answer is three bytes long in UTF-8.
        Assert.Equal((true, null, "好", 3), (transfer.IsDone, transfer.Error, transfer.Text, transfer.ReceivedBytes));
        Assert.Equal("data=a%2Bb%2F%3D%E5%B2%9A&version=123&token=", Assert.Single(app.Network.Requests).Body);
    }

    [Fact]
    public void APostTimesOutOnTheGamesClockAndAGetNever()
    {
        app.Network.Answer(Url, "late");
        app.Network.Hold();
        Transfer post = Http.Post(Url, new WebForm(), TenSeconds);
        Transfer get = Http.Get(Url);

        // Stops just short of ten seconds, so that the single step after it reaches the limit.
        app.Run(9.98);
        Assert.False(post.IsDone);
        app.Step();
        Assert.Equal("请求超时", post.Error);

        app.Run(200);
        // The late answer must complete the get, which has no limit, but must not change the post
        // that has already failed.
        app.Network.Release();
        app.Step();
        Assert.Equal(("请求超时", "", "late"), (post.Error, post.Text, get.Text));
    }

    [Theory]
    [InlineData("http://game.test/refused", "无法连接")]
    [InlineData("http://game.test/missing", "404")]
    [InlineData("http://", "传输失败")]
    [InlineData("/no/such/file", "找不到文件")]
    public void EveryFailureEndsWithAnErrorText(string address, string expected)
    {
        app.Network.Fail("refused");
        app.Network.Answer("missing", "a page about it", HttpStatusCode.NotFound);
        Transfer transfer = Http.Get(address);
        app.Step();

        Assert.Contains(expected, transfer.Error);
        // The missing page does send a body with its 404, and that must not be taken for the
        // result.
        Assert.Empty(transfer.Bytes);
    }

    [Fact]
    public async Task AnAnswerThatIsCutShortIsAFailure()
    {
        // Port 0 lets the system pick a free one, which the address then takes from LocalEndpoint.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Transfer transfer = Http.Get($"http://{listener.LocalEndpoint}/package");
        using Socket peer = await listener.AcceptSocketAsync();
        // Promises 100 bytes and sends 9. Closing the sending side right after tells the client
        // that no more will come, so it does not wait for the rest.
        peer.Send("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nonly this"u8);
        peer.Shutdown(SocketShutdown.Send);
        app.Step();

        Assert.NotNull(transfer.Error);
        Assert.Empty(transfer.Bytes);
    }

    [Fact]
    public void LocalFilesGoThroughTheSameCalls()
    {
        using var folder = new TempFolder();
        // The space, the # and the Chinese characters would be escaped in a file URI. The file is
        // asked for both by its plain path and by that URI.
        string path = folder["清单 #1.txt"];
        File.WriteAllText(path, "text", Encoding.UTF8);
        using var sink = new MemoryStream();

        (Transfer get, Transfer head, Transfer download) = (Http.Get(path), Http.Head(path), Http.Download(new Uri(path).AbsoluteUri, sink));
        app.Step();

        // Encoding.UTF8 writes a mark of three bytes before the four letters, which makes 7. The
        // text comes without the mark, while the download keeps the bytes as they are.
        Assert.Equal(("text", "7", 7), (get.Text, head.Header("CONTENT-LENGTH"), download.ReceivedBytes));
        Assert.Equal(File.ReadAllBytes(path), sink.ToArray());
    }
}
