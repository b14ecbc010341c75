namespace Lanxiao.Engine.Device;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>The four-level log. Any thread may write to it.</summary>
public static class EngineLog
{
    /// <summary>Raised on the writer's thread.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string line) => Written?.Invoke(LogLevel.Info, line);

    public static void Warning(string line) => Written?.Invoke(LogLevel.Warning, line);

    public static void Error(string line) => Written?.Invoke(LogLevel.Error, line);

    public static void Exception(Exception error) => Written?.Invoke(LogLevel.Exception, error.ToString());

    /// <summary>Runs a handler; what it throws is logged and goes no further.</summary>
    public static void Guard(Action? handler) => Guard(handler, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(T argument, Action<T>? handler)
    {
        try
        {
            handler?.Invoke(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
