using Lanxiao.Engine.Device;
using Lanxiao.Engine.Packages;

namespace Lanxiao.Content.Packing;

/// <summary>
/// Finished work, as packages named after everything it was made from. Several builds may use one folder at once:
/// entries appear whole, and only those that nobody has asked for in a long time are removed.
/// </summary>
sealed class ContentCache(string folder)
{
    static readonly TimeSpan KeptFor = TimeSpan.FromDays(14);

    static DateTime Now => Clock.Source.GetUtcNow().UtcDateTime;

    public IReadOnlyList<PackedAsset> GetOrMake(string key, Func<IReadOnlyList<PackedAsset>> make)
    {
        string file = Path.Combine(folder, key);
        if (Read(file) is { } kept)
        {
            return kept;
        }
        IReadOnlyList<PackedAsset> made = make();
        OutputFile.Write(file, PackageFormat.Write(key, made));
        return made;
    }

    public void RemoveStale()
    {
        foreach (string file in Directory.EnumerateFiles(folder).Where(file => Now - File.GetLastWriteTimeUtc(file) > KeptFor))
        {
            File.Delete(file);
        }
    }

    static PackedAsset[]? Read(string file)
    {
        try
        {
            Package entry = Package.Open(file).Intact();
            PackedAsset[] assets = [.. entry.Unpack()];
            entry.Close(freeAssets: true);
            File.SetLastWriteTimeUtc(file, Now);
            return assets;
        }
        catch (Exception error) when (Package.IsFailure(error))
        {
            return null;
        }
    }
}
