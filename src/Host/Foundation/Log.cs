namespace Lanxiao.Host.Foundation;

/// <summary>Writes each of its arguments to the engine's log as a line of its own.</summary>
public static class Log
{
    public static bool show = true;

    public static void Debug(object? value, params object?[] more) => Debugs([value, .. more]);

    public static void Warning(object? value, params object?[] more) => Warnings([value, .. more]);

    public static void Error(object? value, params object?[] more) => Errors([value, .. more]);

    public static void Debugs(params object?[] values) => Write(EngineLog.Info, values);

    public static void Warnings(params object?[] values) => Write(EngineLog.Warning, values);

    public static void Errors(params object?[] values) => Write(EngineLog.Error, values);

    static void Write(Action<string> level, object?[] values)
    {
        if (show)
        {
            Array.ForEach(values, value => level(value?.ToString() ?? "null"));
        }
    }
}
