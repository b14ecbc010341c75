namespace Lanxiao.Engine;

/// <summary>The game or its server cannot start. The message is one line, meant for whoever runs it.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
