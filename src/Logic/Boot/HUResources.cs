namespace ScriptAdapter;

/// <summary>The open packages by name, and their assets by resource path. The boot loader calls the registry by name.</summary>
public static class HUResources
{
    static readonly OrderedDictionary<string, Package> mAssetBundles = [];

    /// <summary>The folder of the shipped packages.</summary>
    public static string AssetBundleFolder => ScriptLoader.AssetBundleFolder;

    public static void AddAssetBundle(Package assetBundle)
    {
        ArgumentNullException.ThrowIfNull(assetBundle);
        mAssetBundles.Add(assetBundle.Name, assetBundle);
        EngineLog.Info(assetBundle.Name);
    }

    public static void AddRangeAssetBundle(Package[] assetBundles)
    {
        ArgumentNullException.ThrowIfNull(assetBundles);
        Array.ForEach(assetBundles, AddAssetBundle);
    }

    public static Package[] Backup() => [.. mAssetBundles.Values];

    /// <param name="unload">Frees the assets that were loaded from the package, too.</param>
    public static void RemoveAssetBundle(string name, bool unload)
    {
        if (mAssetBundles.Remove(name, out Package? package))
        {
            package.Close(unload);
        }
    }

    /// <inheritdoc cref="RemoveAssetBundle"/>
    public static void RemoveAllAssetBundle(bool unload)
    {
        Array.ForEach(Backup(), package => package.Close(unload));
        mAssetBundles.Clear();
    }

    public static bool Contains(string name) => mAssetBundles.ContainsKey(name);

    public static string GetPackageName(string path) => Package.NameIn(path);

    public static Package? ParsePath(string path)
    {
        string name = GetPackageName(path);
        Package? package = Find(name);
        if (package is null && name != "")
        {
            EngineLog.Error($"{name} Package Not Found({path})");
        }
        return package;
    }

    public static T? Load<T>(string path)
        where T : Asset
    {
        Package? package = ParsePath(path);
        if (package is null)
        {
            EngineLog.Error($"Load {path} Failed");
        }
        return package?.Load<T>(path, Find);
    }

    public static Asset? Load(string path) => Load<Asset>(path);

    /// <summary>The assets whose paths contain this one and are longer; one of another type leaves its element empty.</summary>
    public static T?[]? LoadAll<T>(string path)
        where T : Asset =>
        ParsePath(path) is { } package
            ? [.. package.Paths.Where(name => name.Length > path.Length && name.Contains(path)).Select(name => package.Load<T>(name, Find))]
            : null;

    public static Asset?[]? LoadAll(string path) => LoadAll<Asset>(path);

    public static T[]? LoadAllAssets<T>(string packageName)
        where T : Asset =>
        Find(packageName) is { } package ? [.. package.Paths.Select(path => package.Load<T>(path, Find)).OfType<T>()] : null;

    /// <summary>The asset followed by its members, if it is an atlas.</summary>
    public static T[]? LoadAssetWithSubAssets<T>(string path)
        where T : Asset
    {
        if (ParsePath(path) is not { } package)
        {
            return null;
        }
        Asset? asset = package.Load<Asset>(path, Find);
        Asset?[] all = [asset, .. (asset as SpriteAtlas)?.Sprites ?? []];
        return [.. all.OfType<T>()];
    }

    static Package? Find(string name) => mAssetBundles.GetValueOrDefault(name);
}
