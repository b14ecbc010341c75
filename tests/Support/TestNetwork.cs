using System.Collections.Concurrent;
using System.Net;
using Lanxiao.Engine.Net;

namespace Lanxiao.Tests.Support;

public sealed record SeenRequest(HttpMethod Method, string Url, string Body);

/// <summary>
/// The network between the game and its servers. Requests pass through to the real one, unless a rule is set for a
/// text that their URL contains; the newest such rule holds.
/// </summary>
public sealed class TestNetwork() : DelegatingHandler(Http.NewNetworkHandler())
{
    readonly ConcurrentStack<(string UrlPart, Func<SeenRequest, HttpResponseMessage?> Answer)> rules = [];
    readonly ConcurrentDictionary<TaskCompletionSource, CancellationToken> held = [];
    volatile string? heldUrlPart;

    public ConcurrentQueue<SeenRequest> Requests { get; } = [];

    /// <summary>The requests that wait for <see cref="Release"/>.</summary>
    public int HeldCount => held.Count(entry => !entry.Key.Task.IsCompleted && !entry.Value.IsCancellationRequested);

    public void Answer(string urlPart, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        Answer(urlPart, _ => new HttpResponseMessage(status) { Content = new StringContent(body) });

    /// <param name="answer">Runs on another thread; null lets the request through.</param>
    public void Answer(string urlPart, Func<SeenRequest, HttpResponseMessage?> answer) => rules.Push((urlPart, answer));

    public void Fail(string urlPart = "") => Answer(urlPart, _ => throw new HttpRequestException("Connection refused"));

    /// <summary>Keeps requests waiting, while the game's time goes on, until they are released or time out.</summary>
    public void Hold(string urlPart = "") => heldUrlPart = urlPart;

    public void Release()
    {
        heldUrlPart = null;
        foreach (TaskCompletionSource gate in held.Keys)
        {
            gate.TrySetResult();
        }
        held.Clear();
    }

    /// <summary>Drops every rule.</summary>
    public void Mend() => rules.Clear();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellation);
        var seen = new SeenRequest(request.Method, request.RequestUri!.ToString(), body);
        Requests.Enqueue(seen);
        if (heldUrlPart is { } part && seen.Url.Contains(part))
        {
            var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            held[gate] = cancellation;
            await gate.Task.WaitAsync(cancellation);
        }
        return rules.FirstOrDefault(rule => seen.Url.Contains(rule.UrlPart)).Answer?.Invoke(seen)
            ?? await base.SendAsync(request, cancellation);
    }
}
