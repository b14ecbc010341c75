using System.Collections;
using System.Text;
using Lanxiao.Engine.Net;

namespace Lanxiao.Host.Foundation;

public static partial class UtilsExtend
{
    /// <summary>The bodies that <see cref="DownlodFile"/> fetched, by relative path.</summary>
    public static readonly Dictionary<string, byte[]> fileDataCache = [];

    /// <summary>The shipped data folder, ending in a separator.</summary>
    public static string StreamPath => GetConfigPath();

    public static string GetConfigPath() => Path.TrimEndingDirectorySeparator(App.Current.ShippedDirectory) + Path.DirectorySeparatorChar;

    /// <summary>A frame-stepped task that fetches an address into the cache; a failed transfer is logged and stores nothing.</summary>
    public static IEnumerator DownlodFile(string relativePath, string fullPath)
    {
        Transfer transfer = App.Current.Http.Get(fullPath);
        yield return transfer.Done;
        if (transfer.Error is { } error)
        {
            EngineLog.Error(error);
        }
        else
        {
            fileDataCache.Add(relativePath, transfer.Bytes);
        }
    }

    public static byte[]? GetFileData(string filePath) => fileDataCache.GetValue(filePath);

    /// <summary>A cached file as text, or as the JSON of any other type.</summary>
    public static T? GetFileData<T>(string filePath) => GetFileData(filePath) switch
    {
        null => default,
        var bytes when typeof(T) == typeof(string) => (T)(object)Encoding.UTF8.GetString(bytes),
        var bytes => DecodeJson<T>(Encoding.UTF8.GetString(bytes)),
    };

    public static T? FileDecoder<T>(string filePath) => DecodeJson<T>(File.ReadAllText(StreamPath + filePath));

    public static void WriterDecoder(string filePath, object? obj)
    {
        File.WriteAllText(Path.Combine(StreamPath, filePath), EncodeObject(obj));
        EngineLog.Info(filePath + "写入成功!!");
    }

    public static string[] LoadAllFiles(string relativeFilePath, string? mask = null) =>
        Directory.GetFiles(Path.Combine(StreamPath, relativeFilePath), mask ?? "*");

    /// <summary>The last part of a path, whichever kind of slash it uses.</summary>
    public static string FileOrFolderName(string path) => path[(path.LastIndexOfAny(['/', '\\']) + 1)..];

    /// <summary>A frame-stepped task that posts a form, and hands over either the answer's text or the transfer's error.</summary>
    public static IEnumerator PostRequest(string url, Action<WebForm> dataField, Action<string>? returnCall, Action<string>? errorCall)
    {
        var form = new WebForm();
        dataField(form);
        Transfer transfer = App.Current.Http.Post(url, form, timeout: TimeSpan.FromSeconds(10));
        yield return transfer.Done;
        if (transfer.Error is { } error)
        {
            errorCall?.Invoke(error);
            EngineLog.Error(error);
        }
        else
        {
            returnCall?.Invoke(transfer.Text);
        }
    }
}
