using System.Globalization;
using System.Text;

namespace Lanxiao.Engine.Device;

/// <summary>Writes the log to a file. A full file becomes the one older file, so the two never grow beyond twice the cap.</summary>
public sealed class LogFile : IDisposable
{
    const string FailureNotice = "日志写入失败，请检查磁盘空间和目录权限";
    const int DefaultCap = 2 << 20;
    const int LongestEntry = 16 << 10;

    readonly Lock gate = new();
    readonly string path;
    readonly int cap;
    Action<string>? notify;
    FileStream? stream;
    bool closed;

    /// <param name="notify">Shows the player a notice, at the first failure only; it is called on any thread.</param>
    public LogFile(string path, Action<string> notify, int cap = DefaultCap)
    {
        this.path = path;
        this.notify = notify;
        this.cap = cap;
        EngineLog.Written += Write;
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        lock (gate)
        {
            closed = true;
            CloseStream();
        }
    }

    void Write(LogLevel level, string text)
    {
        string kept = text.Length > LongestEntry ? text[..LongestEntry] + "…" : text;
        string line = string.Create(CultureInfo.InvariantCulture, $"{Clock.Source.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} [{level}] {kept}\n");
        lock (gate)
        {
            try
            {
                Append(Encoding.UTF8.GetBytes(line));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be written must not stop the game; the next entry tries again.
                CloseStream();
                Interlocked.Exchange(ref notify, null)?.Invoke(FailureNotice);
            }
        }
    }

    void Append(byte[] entry)
    {
        if (closed)
        {
            return;
        }
        stream ??= Open();
        if (stream.Position + entry.Length > cap)
        {
            CloseStream();
            File.Move(path, Path.ChangeExtension(path, ".old.log"), overwrite: true);
            stream = Open();
        }
        stream.Write(entry);
    }

    FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    void CloseStream()
    {
        stream?.Dispose();
        stream = null;
    }
}
