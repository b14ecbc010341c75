using System.Text;

namespace Lanxiao.Engine.Packages;

/// <summary>Which packages the templates of each package take sprites from. Stored as one line a package: its name, then theirs.</summary>
public sealed class DependencyManifest(ILookup<string, string> direct)
{
    /// <summary>The name of the folder of packages, and of the package in it that holds this manifest.</summary>
    public const string PackageName = "AssetBundles";
    public const string AssetPath = PackageName + "/AssetBundleManifest";

    public static DependencyManifest Read(Package package) => new(
        (package.Load<TextAsset>(AssetPath)?.Text ?? "").Split('\n')
            .Select(line => line.Split(' '))
            .SelectMany(names => names.Skip(1).Select(needed => (Package: names[0], Needed: needed)))
            .ToLookup(pair => pair.Package, pair => pair.Needed));

    /// <summary>Direct and indirect ones, each once.</summary>
    public List<string> AllDependencies(string package)
    {
        List<string> found = [package];
        for (int i = 0; i < found.Count; i++)
        {
            found.AddRange([.. direct[found[i]].Except(found)]);
        }
        return found[1..];
    }

    public PackedAsset Pack() => new(
        new AssetInfo(AssetKind.Text, AssetPath),
        Encoding.UTF8.GetBytes(string.Join('\n', direct.Select(needs => string.Join(' ', needs.Prepend(needs.Key))))));
}
