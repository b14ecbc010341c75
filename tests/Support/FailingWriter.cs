using Lanxiao.Engine.Storage;

namespace Lanxiao.Tests.Support;

public enum WriteStep
{
    /// <summary>The folder is read-only. At each later step the disk is full.</summary>
    Create,
    Fill,
    Flush,
    Replace,
}

/// <summary>A disk that gives out at a chosen step of every write.</summary>
public sealed class FailingWriter : DurableWriter
{
    public WriteStep? FailsAt { get; set; }

    /// <summary>Only the files whose path contains this text are affected.</summary>
    public string PathPart { get; set; } = "";

    protected internal override FileStream Create(string path) =>
        Fails(WriteStep.Create, path) ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
        : Fails(WriteStep.Fill, path) ? new OverflowingFile(path)
        : base.Create(path);

    protected internal override void FlushToDisk(FileStream stream) =>
        base.FlushToDisk(Fails(WriteStep.Flush, stream.Name) ? throw DiskFull() : stream);

    protected internal override void Replace(string temporary, string path) =>
        base.Replace(temporary, Fails(WriteStep.Replace, path) ? throw DiskFull() : path);

    static IOException DiskFull() => new("No space left on device");

    bool Fails(WriteStep step, string path) => FailsAt == step && path.Contains(PathPart, StringComparison.Ordinal);

    /// <summary>Takes half of what is written first.</summary>
    sealed class OverflowingFile(string path) : FileStream(path, FileMode.Create)
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            base.Write(buffer, offset, count / 2);
            throw DiskFull();
        }
    }
}
