/*
 * Runs web requests and file reads on worker threads and hands their answers to the stage. Get,
 * Download, Head and Post go through Start, which lists the transfer, lets Fetch choose between
 * Send and ReadFile, and posts the ending. EndOverdue runs on the stage's Animating event and ends
 * transfers that are past their deadline. The open list has no lock, so transfers must be started
 * on the thread that runs the posted actions.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Lanxiao.Engine.Device;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Net;

/// <summary>Starts transfers. An address is an http or https URL, a file URL or a local path.</summary>
public sealed class Http : IDisposable
{
    const int FirstErrorStatus = 400;
    const int ChunkSize = 64 << 10;
    const int LargestBody = 256 << 20;

    readonly Stage stage;
    readonly Lazy<HttpClient> client;
    readonly List<Transfer> open = [];
    int inFlight;

    internal Http(Stage stage, HttpMessageHandler? handler)
    {
        this.stage = stage;
        // The client is made at the first web request; file reads do not need it. Its own time-out
        // is off because EndOverdue keeps the deadlines, so a transfer without a deadline has no
        // overall limit.
        client = new(() => new HttpClient(handler ?? NewNetworkHandler()) { Timeout = Timeout.InfiniteTimeSpan });
        stage.Animating += EndOverdue;
    }

    /// <summary>The transfers that are still at work on other threads. The others end in the next frame at the latest.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>The plain network, for a handler that wraps it.</summary>
    public static HttpMessageHandler NewNetworkHandler() => new SocketsHttpHandler
    {
        Proxy = new RemoteOnlyProxy(HttpClient.DefaultProxy),
        UseCookies = false,

        // The game stays open for weeks, during which a server may move.
        PooledConnectionLifetime = TimeSpan.FromMinutes(15),
    };

    public Transfer Get(string address) => Start(new Transfer(), HttpMethod.Get, address);

    /// <summary>As <see cref="Get"/>, but the body goes into a stream, which the caller leaves alone until the transfer is done.</summary>
    public Transfer Download(string address, Stream into) => Start(new Transfer { Sink = into }, HttpMethod.Get, address);

    public Transfer Head(string address) => Start(new Transfer(), HttpMethod.Head, address);

    /// <summary>Posts the form URL-encoded, as it is now. The time-out runs on the game's clock.</summary>
    public Transfer Post(string address, WebForm form, TimeSpan timeout) =>
        Start(new Transfer { Deadline = Clock.RealTime + timeout }, HttpMethod.Post, address, new FormUrlEncodedContent(form.Fields));

    public void Dispose()
    {
        stage.Animating -= EndOverdue;
        open.ForEach(transfer => transfer.Cancellation.Cancel());
        if (client.IsValueCreated)
        {
            client.Value.Dispose();
        }
    }

    internal static bool TryParseWebAddress(string address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";

    static string Describe(Exception error) => error switch
    {
        HttpRequestException => $"无法连接服务器 ({error.Message})",
        FileNotFoundException or DirectoryNotFoundException => $"找不到文件 ({error.Message})",
        _ => $"传输失败 ({error.Message})",
    };

    static async Task<Answer> ReadFile(Transfer transfer, HttpMethod method, string address)
    {
        string path = address.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? new Uri(address).LocalPath : address;
        await using FileStream file = File.OpenRead(path);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["Content-Length"] = file.Length.ToString(CultureInfo.InvariantCulture),
        };
        // A HEAD request still opens the file, so a missing one fails just as it does for GET.
        return new Answer(method == HttpMethod.Head ? [] : await ReadBody(transfer, file, file.Length), headers);
    }

    /// <summary>
    /// With a sink the bytes go there alone, and the returned array is empty.
    /// </summary>
    static async Task<byte[]> ReadBody(Transfer transfer, Stream source, long? announced)
    {
        using var body = new MemoryStream();
        Stream sink = transfer.Sink ?? body;
        // An announced 100 bytes gives a buffer of 100, an unknown length one of 65,536. Zero is
        // raised to 1, because a read into an empty buffer returns 0 and would look like the end.
        byte[] chunk = new byte[Math.Clamp(announced ?? ChunkSize, 1, ChunkSize)];
        while (await source.ReadAsync(chunk, transfer.Cancellation.Token) is > 0 and var count)
        {
            // The check precedes the write, so a sink gets at most 268,435,456 bytes. What was
            // written before a failure stays in it.
            if (transfer.ReceivedBytes + count > LargestBody)
            {
                throw new IOException("The answer is too large.");
            }
            sink.Write(chunk, 0, count);
            transfer.CountReceived(count);
        }
        return body.ToArray();
    }

    Transfer Start(Transfer transfer, HttpMethod method, string address, HttpContent? content = null)
    {
        open.Add(transfer);
        Interlocked.Increment(ref inFlight);
        Task.Run(async () =>
        {
            Answer answer = await Fetch(transfer, method, address, content);
            stage.Post(() =>
            {
                open.Remove(transfer);
                transfer.End(answer);
            });
            // The count drops only after the answer is posted, so once InFlight is 0 no answer is
            // still on its way to the stage.
            Interlocked.Decrement(ref inFlight);
        });
        return transfer;
    }

    async Task<Answer> Fetch(Transfer transfer, HttpMethod method, string address, HttpContent? content)
    {
        try
        {
            // A malformed address that starts with "http:" still goes to Send, so it fails as a
            // request instead of being looked up as a file path.
            return address.StartsWith("http:", StringComparison.OrdinalIgnoreCase) || TryParseWebAddress(address, out _)
                ? await Send(transfer, new HttpRequestMessage(method, address) { Content = content })
                : await ReadFile(transfer, method, address);
        }
        catch (Exception error)
        {
            // Whatever went wrong, the task that waits for this transfer must hear of it.
            return new Answer(Error: Describe(error));
        }
    }

    async Task<Answer> Send(Transfer transfer, HttpRequestMessage request)
    {
        CancellationToken cancellation = transfer.Cancellation.Token;
        using HttpResponseMessage response = await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        // An error status ends the transfer without body or headers; only the number reaches the
        // caller, within the error text.
        if ((int)response.StatusCode >= FirstErrorStatus)
        {
            return new Answer(Error: $"服务器返回错误 (HTTP {(int)response.StatusCode})");
        }
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        long? announced = response.Content.Headers.ContentLength;
        foreach ((string name, IEnumerable<string> values) in response.Headers.Concat(response.Content.Headers))
        {
            headers[name] = string.Join(", ", values);
        }
        Stream source = await response.Content.ReadAsStreamAsync(cancellation);
        return new Answer(request.Method == HttpMethod.Head ? [] : await ReadBody(transfer, source, announced), headers);
    }

    void EndOverdue()
    {
        foreach (Transfer transfer in open)
        {
            // A null deadline compares as false, so only transfers with a time-out can end here.
            // Those already ended stay in the list until their task posts the removal, hence the
            // first test.
            if (!transfer.IsDone && transfer.Deadline <= Clock.RealTime)
            {
                // End comes before Cancel because the first ending holds: the error that
                // cancelling causes arrives later and is dropped.
                transfer.End(new Answer(Error: "请求超时"));
                transfer.Cancellation.Cancel();
            }
        }
    }
}
