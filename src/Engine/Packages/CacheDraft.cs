namespace Lanxiao.Engine.Packages;

/// <summary>A package on its way into the cache. Unless it is committed, it leaves no trace.</summary>
public sealed class CacheDraft : IDisposable
{
    readonly string name;
    readonly string destination;
    readonly FileStream file;

    internal CacheDraft(string name, string destination)
    {
        (this.name, this.destination) = (name, destination);
        Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        file = File.Create($"{destination}.{Path.GetRandomFileName()}", bufferSize: 0);
    }

    public Stream Stream => file;

    /// <summary>Makes what was written the cache's entry, and opens it.</summary>
    /// <exception cref="InvalidDataException">It is not the named package with every byte intact; the cache is as it was.</exception>
    public Package Commit()
    {
        file.Flush(flushToDisk: true);
        file.Dispose();
        Package.Open(file.Name).Named(name).Intact().Close(freeAssets: true);
        File.Move(file.Name, destination, overwrite: true);
        return Package.Open(destination);
    }

    public void Dispose()
    {
        file.Dispose();
        PackageCache.Discard(() => File.Delete(file.Name));
    }
}
