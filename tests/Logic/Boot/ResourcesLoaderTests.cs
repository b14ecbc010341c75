/*
 * Checks how ResourcesLoader finds, lists, stores and misses assets. The constructor registers an
 * in-memory package, test_p, whose assets have names but no bytes, and Dispose removes it again.
 * The tests then read it through the loader and compare names, identities and log entries.
 */
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Packages;
using ScriptAdapter;

namespace Lanxiao.Tests.Logic.Boot;

/// <summary>The loader's caches last as long as the process, so each test has paths of its own.</summary>
public sealed class ResourcesLoaderTests : IDisposable
{
    readonly TestApp app = new();

    public ResourcesLoaderTests()
    {
        // The names are out of numeric order, so that package order and sorted order give
        // different lists.
        string[] texts = ["once", "area10", "area2", "other"];
        string[] frames = ["b10", "z2", "a2", "plain"];
        HUResources.AddAssetBundle(Package.Open(PackageFormat.Write("test_p",
        [
            .. texts.Select(name => new PackedAsset(new(AssetKind.Text, $"test_p/{name}"), [])),
            .. frames.Select(name => new PackedAsset(new(AssetKind.AtlasMember, $"test_p/frames/{name}"), [])),
        ])));
    }

    public void Dispose()
    {
        HUResources.RemoveAssetBundle("test_p", unload: true);
        app.Dispose();
    }

    [Fact]
    public void AStoredAssetIsServedWithoutItsPackageButOnlyAsItsOwnType()
    {
        TextAsset? asset = ResourcesLoader.Load<TextAsset>("TEST_P/once");
        // The path with a backslash still finds test_p, and registering a package a second time
        // throws.
        Assert.Throws<ArgumentException>(() => HUResources.AddAssetBundle(HUResources.ParsePath(@"test_p\x")!));
        // With the package gone, the second Load below can only be answered from the loader's
        // store.
        HUResources.RemoveAssetBundle("test_p", unload: false);

        Assert.NotNull(asset);
        Assert.Same(asset, ResourcesLoader.Load<TextAsset>("TEST_P/once"));
        Assert.Null(ResourcesLoader.Load<Sprite>("TEST_P/once"));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void ListsComeInThePackagesOrderOrByTheNumbersInTheirNames()
    {
        Assert.Equal("area10 area2", Names(ResourcesLoader.LoadAll<TextAsset>("test_p/area", sort: false, store: false)));
        Assert.Equal("area2 area10", Names(ResourcesLoader.LoadAll<TextAsset>("test_p/area", sort: true, store: false)));
        Assert.Null(ResourcesLoader.LoadAll<TextAsset>("test_p/other"));
        // Atlas sprites come sorted by number: plain has none and leads, z2 and a2 tie and keep
        // the package's order, b10 ends.
        Assert.Equal("plain z2 a2 b10", Names(ResourcesLoader.LoadAtlas("test_p/frames")));
        Assert.Equal("a2", ResourcesLoader.LoadAtlasSprite("test_p/frames", "a2")?.Name);
    }

    [Fact]
    public void MissesAreLoggedAndAMissingAtlasOnlyOnce()
    {
        int before = app.Log.Count;
        int calls = 0;
        // Adding 10 tells this callback from the others: the total of 2 below shows that a missed
        // Load calls nothing, while both LoadAtlas calls do.
        Assert.Null(ResourcesLoader.Load<Sprite>("none_p/x", _ => calls += 10));
        Assert.Null(ResourcesLoader.LoadAtlas("test_p/none", _ => calls++));
        Assert.Null(ResourcesLoader.LoadAtlas("test_p/none", _ => calls++));

        Assert.Equal(2, calls);
        Assert.Equal(
            [
                (LogLevel.Error, "none_p Package Not Found(none_p/x)"),
                (LogLevel.Error, "Load none_p/x Failed"),
                (LogLevel.Warning, "can not find resources ->none_p/x"),
                (LogLevel.Warning, "can not find resources ->test_p/none"),
                (LogLevel.Warning, "图集资源不存在test_p/none"),
            ],
            app.Log.Skip(before));
    }

    static string Names(IEnumerable<Asset>? assets) => string.Join(' ', assets!.Select(asset => asset.Name));
}
