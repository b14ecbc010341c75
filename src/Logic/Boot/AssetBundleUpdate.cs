using System.Collections;
using Lanxiao.Engine.Net;
using Manifest = ScriptAdapter.UpdateManifest;

namespace ScriptAdapter;

/// <summary>
/// One update run. It compares the server's manifest, the shipped one and the stored one, opens and registers every package
/// of the newest, and records the outcome. Nothing gives up: a failed request is repeated whenever the retry gate opens.
/// </summary>
public sealed partial class AssetBundleUpdate
{
    /// <summary>What the cache is taken to hold while packages come from the server.</summary>
    Manifest? cacheManifest;

    public AssetBundleUpdate(string updateAddress, string localPath)
    {
        SetRemoteAddress(updateAddress);
        SetLocalPath(localPath);
    }

    public static long downloadSize { get => DownloadCounters.downloadSize; set => DownloadCounters.downloadSize = value; }

    public static long downloadSpeed { get => DownloadCounters.downloadSpeed; set => DownloadCounters.downloadSpeed = value; }

    public static long curDataSize { get => DownloadCounters.curDataSize; set => DownloadCounters.curDataSize = value; }

    public string RemoteAddress { get; private set; } = "";

    public string RemoteAssetAddress => RemoteAddress + "/Android";

    public string RemoteAssetBundle => $"{RemoteAssetAddress}/{DependencyManifest.PackageName}/";

    public string RemoteAssetBundleConfig => $"{RemoteAssetAddress}/{Manifest.FileName}";

    /// <summary>The address of the shipped manifest.</summary>
    public string UpdateManifest { get; private set; } = "";

    /// <summary>The retry gate: once set, a failed request waits until it returns true.</summary>
    public Func<bool>? TryContinue { get; set; }

    public void SetRemoteAddress(string updateAddress) => RemoteAddress = "http://" + updateAddress;

    public void SetLocalPath(string localPath) => UpdateManifest = $"{localPath}/{Manifest.FileName}";

    public string GetCache() => App.Current.PackageCache.Folder;

    /// <param name="complete">Called before the outcome is stored, which follows in the same frame.</param>
    /// <param name="exception">Gets the error text of each failure that the player should hear of.</param>
    public IEnumerator Start(Action<LoadingItem>? progress, Action? complete, Action<string> exception)
    {
        Manifest? stored = cacheManifest = StoredManifest.Read();
        Manifest local = null!;
        Manifest remote = null!;

        // The server's answer takes longer than the shipped file, so it is asked for first; it is read after the file.
        Transfer asked = App.Current.Http.Get(RemoteAssetBundleConfig);
        yield return LoadConfig(UpdateManifest, exception, read => local = read, read => read.CanBoot());
        int installed = Math.Max(local.Version, stored?.Version ?? int.MinValue);
        yield return LoadConfig(
            RemoteAssetBundleConfig, exception, read => remote = read, read => read.Version <= installed || read.CanBoot(), asked);

        if (stored?.Version < local.Version)
        {
            StoredManifest.ClearWithCache();
            EngineLog.Info("ClearCache");
        }

        if (remote.Version > installed)
        {
            if (stored is null)
            {
                // Brings the shipped packages into the cache, so that those which have not changed need no download.
                yield return LoadLocalPackage(local, progress, complete: null, exception);
                cacheManifest = local;
            }
            EngineLog.Info("Load From Remote");
            yield return OpenAll(remote, progress, complete, (item, deliver) => Download(item, deliver, exception));
            StoredManifest.Write(remote);
        }
        else if (stored?.Version >= local.Version)
        {
            EngineLog.Info("Load From Cache");
            yield return LoadCachePackage(stored, progress, complete, exception);
        }
        else
        {
            EngineLog.Info("Load From Local");
            yield return LoadLocalPackage(local, progress, complete, exception);
            StoredManifest.Write(local);
        }
    }

    /// <summary>Asks the server for the size of each item, repeating a failed request at once.</summary>
    public IEnumerator PackageSize(IEnumerable<UpdateItem> items, Action<List<long>> callback, Action<string> exception)
    {
        var sizes = new List<long>();
        foreach (var (index, item) in items.Index())
        {
            while (sizes.Count == index)
            {
                yield return AssetBundleLoader.LoadAssetBundleSize(AssetBundleLoader.Join(RemoteAddress, item.Name), (error, size) =>
                {
                    if (string.IsNullOrEmpty(error))
                    {
                        sizes.Add(size);
                        return;
                    }
                    EngineLog.Error(error);
                    exception(item.Name + " 获取文件大小失败");
                });
            }
        }
        callback(sizes);
    }

    static FixedLoading<UpdateItem, Package> CreateFixedLoading(
        IEnumerable<UpdateItem> items, Action<LoadingItem>? progress, Action? complete, OnHandle<UpdateItem, Package> handler)
    {
        var queue = new FixedLoading<UpdateItem, Package>
        {
            OnComplete = complete,
            OnUpdate = (_, _, at) => progress?.Invoke(at),
            OnHandle = handler,
        };
        foreach (UpdateItem item in items)
        {
            queue.AddItem(item, () => item.Size);
        }
        return queue;
    }

    // What was loaded from the packages open so far stays alive, the update screen above all.
    static IEnumerator OpenAll(Manifest manifest, Action<LoadingItem>? progress, Action? complete, OnHandle<UpdateItem, Package> handler)
    {
        HUResources.RemoveAllAssetBundle(unload: false);
        yield return CreateFixedLoading(manifest.Items.Values, progress, complete, handler).Handle();
    }

    IEnumerator LoadLocalPackage(Manifest manifest, Action<LoadingItem>? progress, Action? complete, Action<string> exception)
    {
        DependencyManifest dependencies = null!;
        yield return LoadAssetBundleManifest(exception, package => dependencies = DependencyManifest.Read(package));
        yield return OpenAll(
            manifest, progress, complete, (item, deliver) => LoadDependencies(item, deliver, dependencies, exception, manifest));
    }

    IEnumerator LoadCachePackage(Manifest manifest, Action<LoadingItem>? progress, Action? complete, Action<string> exception) =>
        OpenAll(manifest, progress, complete, (item, deliver) => LoadAssetBundle(GetCache(), item, deliver, exception));
}
