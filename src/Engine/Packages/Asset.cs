namespace Lanxiao.Engine.Packages;

/// <summary>Something a package holds.</summary>
public abstract class Asset(string path)
{
    /// <summary>The resource path: the package's name, "/" and the path inside it.</summary>
    public string Path { get; } = path;

    /// <summary>The last segment of the path.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}
