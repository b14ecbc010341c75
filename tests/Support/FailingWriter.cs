using Lanxiao.Engine.Storage;

namespace Lanxiao.Tests.Support;

public enum WriteStep
{
    Create,
    Fill,
    Flush,
    Replace,
}

/// <summary>A disk that gives out at a chosen step of every write.</summary>
public sealed class FailingWriter : DurableWriter
{
    public WriteStep? FailsAt { get; set; }

    protected override FileStream Create(string path)
    {
        Reach(WriteStep.Create);
        return base.Create(path);
    }

    protected override void Fill(FileStream stream, byte[] content)
    {
        base.Fill(stream, content[..(content.Length / 2)]);
        Reach(WriteStep.Fill);
        base.Fill(stream, content[(content.Length / 2)..]);
    }

    protected override void FlushToDisk(FileStream stream)
    {
        Reach(WriteStep.Flush);
        base.FlushToDisk(stream);
    }

    protected override void Replace(string temporary, string path)
    {
        Reach(WriteStep.Replace);
        base.Replace(temporary, path);
    }

    void Reach(WriteStep step)
    {
        if (FailsAt == step)
        {
            throw new IOException("No space left on device");
        }
    }
}
