using System.Runtime.InteropServices;
using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash or a failure at any step leaves either the old content or the new.
/// The file can be read by its owner only.
/// </summary>
public partial class DurableWriter
{
    public void Write(string path, byte[] content)
    {
        string temporary = path + ".tmp";
        using (FileStream stream = Create(temporary))
        {
            stream.Write(content);
            FlushToDisk(stream);
        }
        Replace(temporary, path);
        FlushDirectory(Path.GetDirectoryName(path)!);
    }

    /// <summary>As <see cref="Write"/>, but a failure is logged.</summary>
    public bool TryWrite(string path, byte[] content)
    {
        try
        {
            Write(path, content);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Could not write {path}: {error.Message}");
            return false;
        }
    }

    // The steps, for content that arrives piece by piece.
    protected internal virtual FileStream Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        return new FileStream(path, options);
    }

    protected internal virtual void FlushToDisk(FileStream stream) => stream.Flush(flushToDisk: true);

    protected internal virtual void Replace(string temporary, string path) => File.Move(temporary, path, overwrite: true);

    // A rename lives in the directory, which .NET cannot open. Some file systems refuse this; the file is whole either way.
    static void FlushDirectory(string directory)
    {
        const int ReadOnly = 0;
        if (!OperatingSystem.IsWindows() && Open(directory, ReadOnly) is >= 0 and var descriptor)
        {
            _ = Sync(descriptor);
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
