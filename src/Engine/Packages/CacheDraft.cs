using Lanxiao.Engine.Storage;

namespace Lanxiao.Engine.Packages;

/// <summary>A package on its way into the cache. Unless it is committed, it leaves no trace.</summary>
public sealed class CacheDraft : IDisposable
{
    readonly string name;
    readonly string destination;
    readonly DurableWriter writer;
    readonly FileStream file;

    internal CacheDraft(string name, string destination, DurableWriter writer)
    {
        (this.name, this.destination, this.writer) = (name, destination, writer);
        Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        file = writer.Create($"{destination}.{Path.GetRandomFileName()}");
    }

    public Stream Stream => file;

    /// <summary>Makes what was written the cache's entry, and opens it.</summary>
    /// <exception cref="InvalidDataException">It is not the named package with every byte intact; the cache is as it was.</exception>
    public Package Commit()
    {
        writer.FlushToDisk(file);
        file.Dispose();
        Package.Open(file.Name).Named(name).Intact().Close(freeAssets: true);
        writer.Replace(file.Name, destination);
        return Package.Open(destination);
    }

    public void Dispose()
    {
        file.Dispose();
        PackageCache.Discard(() => File.Delete(file.Name));
    }
}
