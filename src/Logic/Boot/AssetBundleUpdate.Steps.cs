/*
 * Loads update manifests and packages in coroutines that repeat a failed request until it yields a
 * result. Retry holds that loop, and the loaders supply the request and what to do on failure and
 * success. LoadDependencies and Download both end in LoadAssetBundle, which registers the opened
 * package in HUResources and turns from a local folder to the server when the folder fails.
 * TryContinue decides when the next attempt may start.
 */
using System.Collections;
using Lanxiao.Engine.Net;
using Manifest = ScriptAdapter.UpdateManifest;

namespace ScriptAdapter;

public sealed partial class AssetBundleUpdate
{
    const int LoggedBodyLength = 2000;

    /// <summary>Sends a request until it yields a result. Each failure is logged and reported, and then waits for the gate.</summary>
    IEnumerator Retry<T>(Func<Action<string?, T?>, IEnumerator> request, Action<string> failed, Action<T> succeeded)
        where T : class
    {
        while (true)
        {
            (string? Error, T? Result) outcome = default;
            // Only the result decides: a request that ends without answering leaves the default,
            // and counts as a failure with an empty message.
            yield return request((error, result) => outcome = (error, result));
            if (outcome.Result is { } delivered)
            {
                succeeded(delivered);
                yield break;
            }
            EngineLog.Error(outcome.Error ?? "");
            failed(outcome.Error ?? "");
            // With no TryContinue set, null == false is untrue, so the next attempt starts at
            // once.
            while (TryContinue?.Invoke() == false)
            {
                yield return null;
            }
        }
    }

    /// <param name="isUsable">A manifest that fails this counts as unreadable.</param>
    /// <param name="sent">The first request, if it was sent before; a repeated one is sent anew.</param>
    IEnumerator LoadConfig(string url, Action<string> exception, Action<Manifest> callback, Func<Manifest, bool> isUsable, Transfer? sent = null) => Retry(
        answer =>
        {
            Action<string?, string?> deliver = (error, body) =>
            {
                Manifest? manifest = body is not null && Manifest.Read(body) is { } read && isUsable(read) ? read : null;
                // Retry checks the manifest first, so this text matters only when that is null; a
                // transfer error takes precedence over it.
                answer(error ?? $"{url} is not a usable manifest: {body?[..Math.Min(body.Length, LoggedBodyLength)]}", manifest);
            };
            (Transfer? first, sent) = (sent, null);
            return first is null ? AssetBundleLoader.LoadTextAsset(url, deliver) : AssetBundleLoader.LoadTextAsset(first, deliver);
        },
        exception,
        callback);

    IEnumerator LoadAssetBundleManifest(Action<string> exception, Action<Package> callback) =>
        Retry(answer => AssetBundleLoader.LoadAssetBundleManifest(HUResources.AssetBundleFolder, answer), exception, callback);

    IEnumerator LoadDependencies(
        UpdateItem item, Action<Package?> deliver, DependencyManifest dependencies, Action<string> exception, Manifest manifest)
    {
        // Dependencies load one after another before the item itself. Names that the manifest
        // lacks are skipped, and only the item's own package reaches deliver.
        foreach (string name in dependencies.AllDependencies(item.Name).Where(manifest.Items.ContainsKey))
        {
            yield return LoadAssetBundle(HUResources.AssetBundleFolder, manifest.Items[name], deliver: null, exception);
        }
        yield return LoadAssetBundle(HUResources.AssetBundleFolder, item, deliver, exception);
    }

    /// <summary>
    /// Opens and registers a package. When a local folder cannot deliver it, the server is asked without troubling the
    /// player.
    /// </summary>
    IEnumerator LoadAssetBundle(string path, UpdateItem item, Action<Package?>? deliver, Action<string> exception)
    {
        // A package that is already registered is not opened again; the caller gets null in its
        // place.
        if (HUResources.Contains(item.Name))
        {
            deliver?.Invoke(null);
            yield break;
        }
        curDataSize = item.Size;
        yield return Retry<Package>(
            answer => AssetBundleLoader.LoadAssetBundle(path, item.Name, item.GetHash(), crc: 0, answer), Failed, Opened);

        void Failed(string error)
        {
            if (path == RemoteAssetBundle)
            {
                exception(error);
            }
            // The request lambda captures path, so the next attempt reads the new value: a first
            // local failure goes unreported, a second one, now remote, reaches exception.
            path = RemoteAssetBundle;
        }

        void Opened(Package package)
        {
            HUResources.AddAssetBundle(package);
            deliver?.Invoke(package);
        }
    }

    IEnumerator Download(UpdateItem item, Action<Package?> deliver, Action<string> exception)
    {
        // Must come before LoadAssetBundle, which would take a package still registered as done
        // and deliver null.
        HUResources.RemoveAssetBundle(item.Name, unload: false);
        bool unchanged = cacheManifest?.Items.GetValueOrDefault(item.Name)?.GetHash() == item.GetHash();
        if (unchanged)
        {
            EngineLog.Info("local cache");
        }
        return LoadAssetBundle(unchanged ? GetCache() : RemoteAssetBundle, item, deliver, exception);
    }
}
