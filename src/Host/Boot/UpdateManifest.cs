namespace ScriptAdapter;

/// <summary>One version of the whole set of packages.</summary>
public sealed class UpdateManifest
{
    public const string FileName = "UpdateManifest.txt";

    public int Version { get; set; }

    /// <summary>By package name. A new manifest has none until it is read or set.</summary>
    public OrderedDictionary<string, UpdateItem> Items { get; set; } = null!;

    /// <summary>None unless the text is a manifest whose names and hashes are safe to use as file names.</summary>
    public static UpdateManifest? Read(string json) =>
        UtilsExtend.DecodeJson<UpdateManifest>(json) is { Items: not null } manifest
        && manifest.Items.All(pair => IsSound(pair.Key, pair.Value))
            ? manifest
            : null;

    /// <summary>Whether it lists the two packages without which the game cannot start again.</summary>
    public bool CanBoot() => Items.ContainsKey(ScriptLoader.ScriptPackage) && Items.ContainsKey(ScriptLoader.PrefabPackage);

    static bool IsSound(string key, UpdateItem? item) =>
        item?.Name == key && PackageCache.IsPlainName(key) && PackageHash.TryParse(item.Hash, out _);
}

public sealed class UpdateItem
{
    public string Name { get; set; } = "";

    /// <summary>The package's content hash, and its key in the cache: a download that states another is refused.</summary>
    public string Hash { get; set; } = "";

    /// <summary>Carried, but never checked.</summary>
    public uint CRC { get; set; }

    /// <summary>Bytes.</summary>
    public long Size { get; set; }

    public PackageHash GetHash() => PackageHash.Parse(Hash);
}
