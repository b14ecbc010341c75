using System.Collections;
using System.Globalization;
using Lanxiao.Engine.Net;

namespace ScriptAdapter;

/// <summary>A package's key in the cache.</summary>
public readonly record struct CachedPackage(string Name, PackageHash Hash);

/// <summary>
/// Frame-stepped requests to the update server, the shipped folder and the cache. Each ends by calling back with an
/// error text and a result; a missing or empty error text means success. None times out, retries or checks its CRC.
/// </summary>
public static class AssetBundleLoader
{
    static Http Http => App.Current.Http;

    static PackageCache Cache => App.Current.PackageCache;

    public static string Join(string url, string name) => url.EndsWith('/') ? url + name : $"{url}/{name}";

    /// <summary>From the cache, or else from the folder at the URL into the cache; afterwards this is the only cached version.</summary>
    public static IEnumerator LoadAssetBundle(string url, string name, PackageHash hash, uint crc, Action<string?, Package?>? callback)
    {
        DownloadCounters.downloadSize = 0;
        return LoadCached(Join(url, name), new CachedPackage(name, hash), MeasureUntilDone, (error, package) =>
        {
            if (package is not null)
            {
                Cache.RemoveOtherVersions(name, hash);
            }
            callback?.Invoke(error, package);
        });
    }

    /// <summary>From the cache, or else from the URL as it stands.</summary>
    public static IEnumerator LoadAssetBundle(string url, CachedPackage entry, uint crc, Action<string?, Package?>? callback) =>
        LoadCached(url, entry, transfer => transfer.Done, callback);

    /// <summary>From the folder at the URL into memory, past the cache.</summary>
    public static IEnumerator LoadAssetBundle(string url, string name, uint crc, Action<string?, Package?>? callback) =>
        LoadByteAsset(Join(url, name), (error, bytes) =>
        {
            Package? package = bytes is null ? null : Try(() => Package.Open(bytes).Named(name).Intact(), out error);
            callback?.Invoke(error, package);
        });

    /// <summary>The package that is named after its folder, and holds the dependency manifest.</summary>
    public static IEnumerator LoadAssetBundleManifest(string url, Action<string?, Package?>? callback) =>
        LoadAssetBundle(url, Path.GetFileNameWithoutExtension(url.TrimEnd('/')), crc: 0, callback);

    /// <summary>The size is 0 when the answer states none, and −1 on failure.</summary>
    public static IEnumerator LoadAssetBundleSize(string url, Action<string?, long>? callback)
    {
        Transfer transfer = Http.Head(url);
        yield return transfer.Done;
        long size = long.TryParse(transfer.Header("CONTENT-LENGTH"), CultureInfo.InvariantCulture, out long stated) ? stated : 0;
        callback?.Invoke(transfer.Error, transfer.Error is null ? size : -1);
    }

    public static IEnumerator LoadTextAsset(string url, Action<string?, string?>? callback) => Get(url, transfer => transfer.Text, callback);

    /// <summary>As <see cref="LoadTextAsset(string, Action{string?, string?}?)"/>, for a request that was sent before.</summary>
    public static IEnumerator LoadTextAsset(Transfer sent, Action<string?, string?>? callback) => Await(sent, transfer => transfer.Text, callback);

    public static IEnumerator LoadByteAsset(string url, Action<string?, byte[]?>? callback) => Get(url, transfer => transfer.Bytes, callback);

    /// <summary>What <paramref name="open"/> gives and an empty error text, or none and the reason.</summary>
    internal static T? Try<T>(Func<T> open, out string? error)
        where T : class
    {
        try
        {
            error = "";
            return open();
        }
        catch (Exception failure) when (Package.IsFailure(failure))
        {
            error = failure.Message;
            return null;
        }
    }

    static IEnumerator Get<T>(string url, Func<Transfer, T> body, Action<string?, T?>? callback)
        where T : class =>
        Await(Http.Get(url), body, callback);

    static IEnumerator Await<T>(Transfer transfer, Func<Transfer, T> body, Action<string?, T?>? callback)
        where T : class
    {
        yield return transfer.Done;
        callback?.Invoke(transfer.Error, transfer.Error is null ? body(transfer) : null);
    }

    static IEnumerator LoadCached(string url, CachedPackage entry, Func<Transfer, object> untilDone, Action<string?, Package?>? callback)
    {
        string? error = "";
        Package? package = Cache.Open(entry.Name, entry.Hash);
        if (package is null && LiesInCache(url))
        {
            // The cache's own folder is no source to fill it from; reading it as a file would only report a refusal.
            error = $"{entry.Name} 不在缓存中，将从随包文件夹或服务器取得";
            yield return null;
            callback?.Invoke(error, null);
            yield break;
        }
        using (CacheDraft? draft = package is null ? Try(() => Cache.Begin(entry.Name, entry.Hash), out error) : null)
        {
            if (draft is not null)
            {
                Transfer transfer = Http.Download(url, draft.Stream);
                yield return untilDone(transfer);
                error = transfer.Error;
                package = error is null ? Try(draft.Commit, out error) : null;
            }
            else if (package is null)
            {
                // A caller that retries at once must not hold up the frame.
                yield return null;
            }
        }
        callback?.Invoke(error, package);
    }

    static bool LiesInCache(string url)
    {
        if (url.Contains("://", StringComparison.Ordinal))
        {
            return false;
        }
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Cache.Folder));
        string path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(url));
        return path == folder || path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    static IEnumerator MeasureUntilDone(Transfer transfer)
    {
        while (!transfer.IsDone)
        {
            TimeSpan noted = Clock.RealTime;
            yield return null;
            if (transfer.Error is null)
            {
                DownloadCounters.Measure(transfer.ReceivedBytes, Clock.RealTime - noted);
            }
        }
        if (transfer.Error is null)
        {
            DownloadCounters.downloadSize = transfer.ReceivedBytes;
        }
    }
}
