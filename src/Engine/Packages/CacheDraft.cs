using Lanxiao.Engine.Storage;

namespace Lanxiao.Engine.Packages;

/// <summary>A package on its way into the cache. Unless it is committed, it leaves no trace.</summary>
public sealed class CacheDraft : IDisposable
{
    readonly string name;
    readonly PackageHash hash;
    readonly string destination;
    readonly DurableWriter writer;
    readonly FileStream file;

    internal CacheDraft(string name, PackageHash hash, string destination, DurableWriter writer)
    {
        (this.name, this.hash, this.destination, this.writer) = (name, hash, destination, writer);
        Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        file = writer.Create($"{destination}.{Path.GetRandomFileName()}");
    }

    public Stream Stream => file;

    /// <summary>Makes what was written the cache's entry, and opens it.</summary>
    /// <exception cref="InvalidDataException">
    /// It is not the named package of the version it is filed under, with every byte intact; the cache is as it was.
    /// </exception>
    public Package Commit()
    {
        writer.FlushToDisk(file);
        file.Dispose();
        PackageCache.Verify(file.Name, name, hash);
        writer.Replace(file.Name, destination);
        return Package.Open(destination);
    }

    public void Dispose()
    {
        file.Dispose();
        PackageCache.Discard(() => File.Delete(file.Name));
    }
}
