using Lanxiao.Engine.Storage;

namespace Lanxiao.Engine;

/// <summary>What a shell decides about the application it starts.</summary>
public sealed record AppOptions(string DataDirectory, string ShippedDirectory)
{
    public BuildSettings Settings { get; init; } = new();

    /// <summary>Null is the machine's clock.</summary>
    public TimeProvider? Time { get; init; }

    public int? RandomSeed { get; init; }

    /// <summary>Null is the plain network. The application disposes the handler.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>Where the key of the credentials is kept; null is a file that only the user can read.</summary>
    public IKeyStore? KeyStore { get; init; }

    public DurableWriter Writer { get; init; } = new();
}
