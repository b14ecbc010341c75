using Lanxiao.Engine.Audio;
using Lanxiao.Engine.Device;
using Lanxiao.Engine.Drawing;

namespace Lanxiao.Engine.Packages;

/// <summary>An open asset package. Assets are made on first request and kept; paths match whatever their case.</summary>
public sealed class Package
{
    readonly PackageSource source;
    readonly PackageIndex index;
    readonly ILookup<string, (AssetInfo Info, Extent Extent)> entries;
    readonly Dictionary<string, Asset> loaded = new(StringComparer.OrdinalIgnoreCase);

    Package(PackageSource source)
    {
        this.source = source;
        try
        {
            index = PackageFormat.ReadIndex(source);
        }
        catch
        {
            source.Dispose();
            throw;
        }
        entries = index.Entries.ToLookup(entry => entry.Info.ListedPath, StringComparer.OrdinalIgnoreCase);
        Paths = [.. entries.Select(group => group.Key)];
    }

    public string Name => index.Name;

    /// <summary>The hash that the package states for its own content.</summary>
    public PackageHash Hash => index.Hash;

    /// <summary>The resource paths of its assets, in the order of packing.</summary>
    public IReadOnlyList<string> Paths { get; }

    public bool IsClosed { get; private set; }

    /// <exception cref="InvalidDataException">The file is no package.</exception>
    public static Package Open(string file) => new(PackageSource.OfFile(file));

    /// <inheritdoc cref="Open(string)"/>
    public static Package Open(byte[] bytes) => new(PackageSource.OfBytes(bytes));

    /// <summary>Whether an error is one of those by which a file fails to open or to be stored as a package.</summary>
    public static bool IsFailure(Exception error) => error is InvalidDataException or IOException or UnauthorizedAccessException;

    /// <summary>The package's name in a resource path.</summary>
    public static string NameIn(string path) => path.Split('/', '\\')[0].ToLowerInvariant();

    /// <summary>This package, if it is the one asked for.</summary>
    /// <exception cref="InvalidDataException">It is another, and has been closed.</exception>
    public Package Named(string name) => Name == name ? this : throw Refuse($"The data is the package {Name}, not {name}.");

    /// <summary>This package, if it states the content hash asked for: a whole package of another version is refused.</summary>
    /// <exception cref="InvalidDataException">It is another version, and has been closed.</exception>
    public Package Versioned(PackageHash hash) =>
        Hash == hash ? this : throw Refuse($"The data is the package {Name} of the version {Hash}, not {hash}.");

    /// <summary>This package, if every byte is as it was packed. Reads the whole of it.</summary>
    /// <exception cref="InvalidDataException">It is damaged, and has been closed.</exception>
    public Package Intact() => PackageFormat.ComputeHash(source) == Hash ? this : throw Refuse($"The package {Name} is damaged.");

    /// <summary>The asset at a resource path; none if there is none of that type, or if it is damaged.</summary>
    /// <param name="findPackage">Finds by name the other packages from which a template takes sprites.</param>
    public T? Load<T>(string path, Func<string, Package?>? findPackage = null)
        where T : Asset
    {
        ObjectDisposedException.ThrowIf(IsClosed, this);
        if (!loaded.TryGetValue(path, out Asset? asset) && entries.Contains(path))
        {
            try
            {
                asset = loaded[path] = Make([.. entries[path]], findPackage);
            }
            catch (Exception error) when (IsFailure(error))
            {
                EngineLog.Error($"\"{path}\" cannot be read: {error.Message}");
            }
        }
        return asset as T;
    }

    /// <summary>Every asset as it is stored.</summary>
    public IEnumerable<PackedAsset> Unpack() => index.Entries.Select(entry => new PackedAsset(entry.Info, Read(entry.Extent)));

    /// <param name="freeAssets">Also lets go of the file, from which loaded sprites and clips would go on reading.</param>
    public void Close(bool freeAssets)
    {
        IsClosed = true;
        loaded.Clear();
        if (freeAssets)
        {
            source.Dispose();
        }
    }

    InvalidDataException Refuse(string reason)
    {
        Close(freeAssets: true);
        return new InvalidDataException(reason);
    }

    Asset Make((AssetInfo Info, Extent Extent)[] parts, Func<string, Package?>? findPackage)
    {
        var (info, extent) = parts[0];
        return info.Kind switch
        {
            AssetKind.Sprite => MakeSprite(parts[0]),
            AssetKind.AtlasMember => new SpriteAtlas(info.ListedPath, Array.ConvertAll(parts, MakeSprite)),
            AssetKind.Audio => new AudioClip(info.Path, () => Read(extent)),
            AssetKind.Font => new FontAsset(info.Path, source.Map(index.DataStart + extent.Offset, extent.Length)),
            AssetKind.Template => new TemplateAsset(info.Path, TemplateReader.Read(Read(extent), path => FindSprite(path, findPackage))),
            _ => new TextAsset(info.Path, Read(extent)),
        };
    }

    Sprite MakeSprite((AssetInfo Info, Extent Extent) entry) =>
        new(entry.Info.Path, entry.Info.Size, entry.Info.Border, () => Read(entry.Extent));

    Sprite? FindSprite(string path, Func<string, Package?>? findPackage)
    {
        Package? owner = NameIn(path) == Name ? this : findPackage?.Invoke(NameIn(path));
        int cut = path.LastIndexOf('/');
        Sprite? sprite = owner?.LoadOfKind<Sprite>(path, AssetKind.Sprite)
            ?? owner?.LoadOfKind<SpriteAtlas>(path[..Math.Max(0, cut)], AssetKind.AtlasMember)?.Find(path[(cut + 1)..]);
        if (sprite is null)
        {
            EngineLog.Warning($"A template of {Name} names the sprite \"{path}\", which no open package holds.");
        }
        return sprite;
    }

    // The kind is tested first, so that a template naming itself as a sprite is not read without end.
    T? LoadOfKind<T>(string path, AssetKind kind)
        where T : Asset =>
        entries[path].FirstOrDefault().Info?.Kind == kind ? Load<T>(path) : null;

    byte[] Read(Extent extent) => source.Read(index.DataStart + extent.Offset, extent.Length);
}
