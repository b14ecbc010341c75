using System.Text;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Net;

/// <summary>One request and its answer. It ends on the main thread, between frames, and never in the call that starts it.</summary>
public sealed class Transfer
{
    long receivedBytes;
    Answer? answer;

    public bool IsDone => answer is not null;

    /// <summary>For a frame-stepped task to yield.</summary>
    public Wait Done => Wait.Until(() => IsDone);

    /// <summary>What went wrong, in words for the player: the network, a time-out or a status of 400 and above. Otherwise null.</summary>
    public string? Error => answer?.Error;

    /// <summary>The body; empty until the transfer has succeeded.</summary>
    public byte[] Bytes => answer?.Body ?? [];

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>How much of the body has arrived so far.</summary>
    public long ReceivedBytes => Interlocked.Read(ref receivedBytes);

    internal TimeSpan? Deadline { get; init; }

    internal Stream? Sink { get; init; }

    internal CancellationTokenSource Cancellation { get; } = new();

    /// <summary>A header of the answer by its name in any case, or null.</summary>
    public string? Header(string name) => answer?.Headers?.GetValueOrDefault(name);

    internal void CountReceived(int count) => Interlocked.Add(ref receivedBytes, count);

    /// <summary>The first ending holds: an answer that comes after the time-out is dropped.</summary>
    internal void End(Answer ending) => answer ??= ending;
}

sealed record Answer(byte[]? Body = null, Dictionary<string, string>? Headers = null, string? Error = null);
