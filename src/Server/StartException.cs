namespace Lanxiao.Server;

/// <summary>The server cannot start. The message is one line for whoever runs it.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message, cause);
