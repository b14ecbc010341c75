using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Storage;

/// <summary>
/// The text-to-text store that holds the save. A thread of its own makes every change durable within a second,
/// and keeps trying when it cannot.
/// </summary>
public sealed class Preferences : IDisposable
{
    const string FailureNotice = "存档写入失败，请检查磁盘空间和目录权限；游戏会自动重试";
    const string RecoveryNotice = "存档已恢复写入";
    const int FailuresBetweenNotices = 30;

    // Real time, whatever clock the game runs on: these pace the disk, not the game.
    static readonly TimeSpan GatherTime = TimeSpan.FromMilliseconds(200);
    static readonly TimeSpan RetryTime = TimeSpan.FromSeconds(1);

    readonly string path;
    readonly DurableWriter writer;
    readonly Action<string> notify;
    readonly Dictionary<string, string> values;
    readonly Lock valuesGate = new();
    readonly Lock fileGate = new();
    readonly AutoResetEvent changed = new(false);
    readonly ManualResetEventSlim closing = new();
    readonly Thread background;
    long revision;
    long writtenRevision;
    int failures;

    /// <param name="notify">Shows the player a notice; it is called on any thread.</param>
    /// <exception cref="IOException">The file is there but cannot be opened. It may be sound, so nothing takes its place.</exception>
    public Preferences(string path, DurableWriter writer, Action<string> notify)
    {
        this.path = path;
        this.writer = writer;
        this.notify = notify;
        values = Read();
        background = new Thread(WriteUntilClosed) { Name = "Preferences", IsBackground = true };
        background.Start();
    }

    /// <summary>Where a damaged file was moved when the store was opened, if there was one.</summary>
    public string? SetAsideAs { get; private set; }

    /// <summary>Whether every change so far is on the disk. It waits for no write that is under way.</summary>
    public bool IsWritten
    {
        get
        {
            lock (valuesGate)
            {
                return revision == Interlocked.Read(ref writtenRevision);
            }
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>The empty text for a key that is absent.</summary>
    public string Get(string key) => values.GetValueOrDefault(key, "");

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (values.GetValueOrDefault(key) != value)
        {
            Change(() => values[key] = value);
        }
    }

    public void Remove(string key)
    {
        if (Has(key))
        {
            Change(() => values.Remove(key));
        }
    }

    /// <summary>Writes what is pending, on the caller's thread.</summary>
    /// <returns>Whether every change so far is on the disk.</returns>
    public bool Flush()
    {
        lock (fileGate)
        {
            (long pending, KeyValuePair<string, string>[] entries) = Snapshot();
            if (pending == writtenRevision)
            {
                return true;
            }
            try
            {
                writer.Write(path, Encode(entries));
            }
            catch (Exception error)
            {
                // Of any kind: one that escaped the writing thread would end the game, and the unsaved changes with it.
                ReportFailure(error);
                return false;
            }
            Interlocked.Exchange(ref writtenRevision, pending);
            ReportSuccess();
            return true;
        }
    }

    public void Dispose()
    {
        closing.Set();
        changed.Set();
        background.Join();
        Flush();
    }

    static byte[] Encode(KeyValuePair<string, string>[] entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            foreach ((string key, string value) in entries)
            {
                json.WriteString(key, value);
            }
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    static Dictionary<string, string> Decode(Stream stream)
    {
        using JsonDocument document = JsonDocument.Parse(stream);
        var entries = new Dictionary<string, string>();
        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
        {
            entries[entry.Name] = entry.Value.GetString() ?? throw new JsonException($"\"{entry.Name}\" holds no text.");
        }
        return entries;
    }

    Dictionary<string, string> Read()
    {
        try
        {
            using FileStream stream = File.OpenRead(path);
            return Decode(stream);
        }
        catch (FileNotFoundException)
        {
            return [];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            SetAside();
            EngineLog.Error($"The preferences could not be read and were moved to {SetAsideAs}: {error.Message}");
            return [];
        }
    }

    void SetAside()
    {
        string stem = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{Clock.LocalNow:yyyyMMdd-HHmmss}");
        SetAsideAs = stem;
        for (int number = 2; Path.Exists(SetAsideAs); number++)
        {
            SetAsideAs = $"{stem}-{number}";
        }
        File.Move(path, SetAsideAs);
    }

    void Change(Action change)
    {
        lock (valuesGate)
        {
            change();
            revision++;
        }
        changed.Set();
    }

    (long Revision, KeyValuePair<string, string>[] Entries) Snapshot()
    {
        lock (valuesGate)
        {
            return (revision, [.. values]);
        }
    }

    void WriteUntilClosed()
    {
        while (!closing.IsSet && changed.WaitOne() && !closing.Wait(GatherTime))
        {
            while (!Flush() && !closing.IsSet)
            {
                closing.Wait(RetryTime);
            }
        }
    }

    void ReportFailure(Exception error)
    {
        if (failures++ % FailuresBetweenNotices == 0)
        {
            EngineLog.Error($"Could not write {path}: {error.Message}");
            notify(FailureNotice);
        }
    }

    void ReportSuccess()
    {
        if (failures > 0)
        {
            failures = 0;
            notify(RecoveryNotice);
        }
    }
}
