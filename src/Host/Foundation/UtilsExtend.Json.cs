namespace Lanxiao.Host.Foundation;

public static partial class UtilsExtend
{
    /// <summary>As <see cref="EncodeObject"/>, but null gives the empty text.</summary>
    public static string ToJson(object? obj) => obj is null ? "" : EncodeObject(obj);

    /// <summary>A text as it stands, and anything else as JSON.</summary>
    public static string EncodeObject(object? obj) => obj as string ?? JsonWriter.Write(obj);

    /// <summary>Reads JSON; what cannot be read is logged and gives the type's default.</summary>
    /// <param name="secret">Keeps the text out of the log.</param>
    public static T? DecodeJson<T>(string json, bool secret = false)
    {
        try
        {
            return JsonReader.Read<T>(json);
        }
        catch (Exception error)
        {
            // The parser's own message quotes the text.
            EngineLog.Error(secret ? $"A secret value is not readable JSON ({error.GetType().Name})." : error.Message + json);
            return default;
        }
    }
}
