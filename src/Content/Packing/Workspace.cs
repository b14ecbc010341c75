using System.Reflection;

namespace Lanxiao.Content.Packing;

/// <summary>What the packer keeps between runs. It lies in the build's output folder, outside version control.</summary>
static class Workspace
{
    static readonly string Artifacts =
        typeof(Workspace).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "ArtifactsPath").Value!;

    public static string CacheFolder => Path.Combine(Artifacts, "content-cache");

    public static string DevelopmentKeyFile => Path.Combine(Artifacts, "keys", "development.pem");
}
