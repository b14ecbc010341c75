namespace Lanxiao.Tests.Server;

/// <summary>A test of Unix file modes, reported as skipped elsewhere: a platform attribute silences the analyser, and skips nothing.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "File modes are a Unix matter.";
        }
    }
}
