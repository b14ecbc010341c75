namespace Lanxiao.Server.Storage;

/// <summary>
/// Keeps the data folder and the server's files in it to their owner, on Unix: they hold password hashes, token hashes
/// and every save. Elsewhere the folder inherits the user's profile permissions, and nothing is changed.
/// </summary>
static class OwnerOnly
{
    const UnixFileMode OwnFolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode OwnFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Creates the folder if it is missing. An existing one is tightened only when it is clearly the server's, empty or
    /// holding its database, for an operator may point the server into a shared folder, whose mode is not ours to change.
    /// </summary>
    /// <returns>The full path.</returns>
    public static string EnsureFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.CreateDirectory(path).FullName;
        }
        bool existed = Directory.Exists(path);
        DirectoryInfo folder = Directory.CreateDirectory(path, OwnFolderMode);
        if (!existed || !folder.EnumerateFileSystemInfos().Any() || File.Exists(Path.Combine(folder.FullName, Database.FileName)))
        {
            folder.UnixFileMode = OwnFolderMode;
        }
        return folder.FullName;
    }

    /// <summary>
    /// Creates the file empty if it is missing, and makes it the owner's. SQLite gives the files that it makes beside a
    /// database (-wal, -shm) the database's own mode.
    /// </summary>
    public static void EnsureFile(string path, bool create = true)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        if (create)
        {
            new FileStream(path, new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = OwnFileMode })
                .Dispose();
        }
        if (File.Exists(path))
        {
            File.SetUnixFileMode(path, OwnFileMode);
        }
    }

    /// <summary>For a file to be written and then moved into place.</summary>
    public static FileStream CreateFile(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnFileMode;
        }
        return new FileStream(path, options);
    }
}
