namespace Lanxiao.Engine.Storage;

/// <summary>Keeps a second game out of a data directory. The system releases the lock however the process ends.</summary>
static class DirectoryLock
{
    const int WindowsSharingViolation = unchecked((int)0x80070020);
    const int LinuxWouldBlock = 11;
    const int MacWouldBlock = 35;

    public static IDisposable Take(string directory)
    {
        Directory.CreateDirectory(directory);
        try
        {
            return File.OpenHandle(Path.Combine(directory, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error.HResult is WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock)
        {
            throw new StartupException($"游戏已在运行：存档目录 {directory} 正被另一个窗口使用。", error);
        }
    }
}
