using Lanxiao.Engine.Device;
using Lanxiao.Engine.Storage;

namespace Lanxiao.Engine.Packages;

/// <summary>
/// Packages kept on disk by name and hash, as folder/name/hash. An entry appears only whole and checked.
/// It is only a cache: what cannot be removed from it is logged and left.
/// </summary>
public sealed class PackageCache(string folder, DurableWriter writer)
{
    const int LongestName = 100;

    public string Folder { get; } = folder;

    /// <summary>Whether a name stays inside whichever folder or URL it is joined to, on every system.</summary>
    public static bool IsPlainName(string name) =>
        name is { Length: > 0 and <= LongestName } and not [.., '.']
        && name.All(character => char.IsLetterOrDigit(character) || character is '_' or '-' or '.');

    /// <summary>The cached versions of a package, newest first.</summary>
    public IEnumerable<PackageHash> Hashes(string name) =>
        FilesOf(name).OrderByDescending(file => file.LastWriteTimeUtc)
            .Select(file => PackageHash.TryParse(file.Name, out PackageHash hash) ? hash : (PackageHash?)null)
            .OfType<PackageHash>();

    /// <summary>None if the entry is missing or does not open as that package.</summary>
    public Package? Open(string name, PackageHash hash)
    {
        string file = FileOf(name, hash);
        try
        {
            return File.Exists(file) ? Package.Open(file).Named(name) : null;
        }
        catch (Exception error) when (Package.IsFailure(error))
        {
            EngineLog.Warning($"The cached {name} does not open: {error.Message}");
            return null;
        }
    }

    public CacheDraft Begin(string name, PackageHash hash) => new(name, hash, FileOf(name, hash), writer);

    /// <summary>Also sweeps up what an interrupted download of that package left.</summary>
    public void RemoveOtherVersions(string name, PackageHash kept)
    {
        foreach (FileInfo file in FilesOf(name).Where(file => file.Name != kept.ToString()))
        {
            Discard(file.Delete);
        }
    }

    /// <summary>
    /// Empties the cache but for the newest whole copy of <paramref name="spared"/>, which stays until a whole one
    /// replaces it: what cannot start from elsewhere may still need it to say so.
    /// </summary>
    public void Clear(string spared)
    {
        if (!Directory.Exists(Folder))
        {
            return;
        }
        if (Hashes(spared).Cast<PackageHash?>().FirstOrDefault(hash => IsWhole(spared, hash!.Value)) is not { } kept)
        {
            Discard(() => Directory.Delete(Folder, recursive: true));
            return;
        }
        string keptFolder = Path.GetFullPath(FolderOf(spared));
        foreach (FileSystemInfo entry in new DirectoryInfo(Folder).GetFileSystemInfos())
        {
            if (Path.GetFullPath(entry.FullName) != keptFolder)
            {
                Discard(entry is DirectoryInfo folder ? () => folder.Delete(recursive: true) : entry.Delete);
            }
        }
        RemoveOtherVersions(spared, kept);
    }

    internal static void Discard(Action remove)
    {
        try
        {
            remove();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The package cache could not be tidied: {error.Message}");
        }
    }

    /// <exception cref="InvalidDataException">
    /// The file is not the named package of that version with every byte intact.
    /// </exception>
    internal static void Verify(string file, string name, PackageHash hash) =>
        Package.Open(file).Named(name).Versioned(hash).Intact().Close(freeAssets: true);

    bool IsWhole(string name, PackageHash hash)
    {
        try
        {
            Verify(FileOf(name, hash), name, hash);
            return true;
        }
        catch (Exception error) when (Package.IsFailure(error))
        {
            return false;
        }
    }

    FileInfo[] FilesOf(string name) => new DirectoryInfo(FolderOf(name)) is { Exists: true } versions ? versions.GetFiles() : [];

    string FileOf(string name, PackageHash hash) => Path.Combine(FolderOf(name), hash.ToString());

    string FolderOf(string name) =>
        IsPlainName(name) ? Path.Combine(Folder, name) : throw new ArgumentException($"\"{name}\" is no package name.");
}
