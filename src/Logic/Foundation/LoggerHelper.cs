/*
 * Passes messages to the engine's log while show is true; Debug, Warning and Error differ only in
 * the level method they hand to Write.
 */
namespace Lanxiao.Logic.Foundation;

/// <summary>Writes all its arguments to the engine's log as one line of JSON.</summary>
public static class LoggerHelper
{
    public static bool show = true;

    public static void Debug(params object?[] values) => Write(EngineLog.Info, values);

    public static void Warning(params object?[] values) => Write(EngineLog.Warning, values);

    public static void Error(params object?[] values) => Write(EngineLog.Error, values);

    public static void Except(Exception error, string path)
    {
        if (show)
        {
            EngineLog.Exception(error);
            EngineLog.Info(path);
        }
    }

    static void Write(Action<string> level, object?[] values)
    {
        if (show)
        {
            // Serialised only after the check, so a muted call builds no JSON, though its
            // arguments have been evaluated.
            level(UtilsExtend.ToJson(values));
        }
    }
}
