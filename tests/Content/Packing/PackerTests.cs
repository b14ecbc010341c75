/*
 * Runs the packer on small made-up recipes in a temporary folder and reads the resulting packages
 * back. Pack wraps recipes in a Sketchbook studio and builds a new Packer each time, so whatever
 * carries over between calls lies on disk: the key, the cache and the output. Simulated time makes
 * version numbers predictable, and the paintings counter shows when the cache spared work.
 */
using Lanxiao.Content.Packing;
using Lanxiao.Content.Recipes;
using Lanxiao.Engine.Audio;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Packages;
using Lanxiao.Engine.Ui;
using ScriptAdapter;
using SkiaSharp;

namespace Lanxiao.Tests.Content.Packing;

public sealed class PackerTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly SimulatedTime time = new();
    readonly ContentFolder output;
    int paintings;

    public PackerTests()
    {
        // The clock is set through a static call and would outlast this test, so Dispose resets
        // it.
        Clock.Use(time);
        output = new ContentFolder(folder["data"]);
    }

    public void Dispose()
    {
        Clock.Use(null);
        folder.Dispose();
    }

    [Fact]
    public void EveryKindOfRecipeComesOutAsItsAsset()
    {
        var screen = new Node("screen");
        screen.Add(new Image { Sprite = Template.SpriteAt("item_p/item/a") });
        UpdateManifest manifest = Pack(
            new Atlas("item_p/item", [new("a", 4, 2, Paint), new("b", 4, 2, Paint)]),
            new Recording("etc_p/click", 8000, () => new float[4000]),
            new Template("screen", () => screen));

        Assert.Equal(11, manifest.Items.Count);
        Assert.All(manifest.Items.Values, item => Assert.Equal(item.Hash, Open(item.Name).Intact().Hash.ToString()));
        using SKBitmap picture = SKBitmap.Decode(Open("item_p").Load<SpriteAtlas>("item_p/item")!.Find("b")!.ReadImage());
        // The 4 by 2 picture is stored at one and a half times its size, 6 by 3. Both pictures
        // share a size and a painter, so one painting serves the two.
        Assert.Equal((6, 3, SKColors.Red, 1), (picture.Width, picture.Height, picture.GetPixel(0, 0), paintings));
        // 4000 samples at 8000 a second last half a second.
        Assert.Equal(0.5, Open("etc_p").Load<AudioClip>("etc_p/click")!.Length.TotalSeconds);
        // The screen template shows a sprite from item_p, so its package must name that one as a
        // dependency.
        Assert.Equal(["item_p"], DependencyManifest.Read(Open("AssetBundles")).AllDependencies("prefab_p"));
    }

    [Fact]
    public void TheVersionRisesOnlyWithAChangeAndNothingIsPaintedTwice()
    {
        int first = PackText(1).Version;
        string manifest = File.ReadAllText(output.ManifestFile);
        time.Advance(TimeSpan.FromHours(1));
        PackText(1);
        Assert.Equal(manifest, File.ReadAllText(output.ManifestFile));

        // Versions follow the clock in seconds: an hour has passed, hence 3600. The next change
        // comes at the same instant and takes the previous version plus one.
        Assert.Equal(first + 3600, PackText(2).Version);
        Assert.Equal(first + 3601, PackText(3).Version);
        // Only the output goes. With no earlier manifest the version comes from the clock again,
        // 3600 + 60, while the cache still holds the painting.
        Directory.Delete(output.Root, recursive: true);
        time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(first + 3660, PackText(3).Version);
        Assert.Equal(1, paintings);

        UpdateManifest PackText(byte text) => Pack(new Picture("etc_p/red", 4, 4, Paint), new Document("drop_p/list", () => [text]));
    }

    [Fact]
    public void AFaultyRecipeIsNamed()
    {
        // A painter that throws, a template that throws, a path used twice and an unknown package;
        // the message must quote the path of the first recipe.
        Recipe[][] faults =
        [
            [new Picture("etc_p/bad", 4, 4, _ => throw new InvalidOperationException())],
            [new Template("bad", () => throw new InvalidOperationException())],
            [new Document("etc_p/bad", () => []), new Document("etc_p/bad", () => [])],
            [new Document("nowhere_p/bad", () => [])],
        ];
        Assert.All(faults, recipes => Assert.Contains($"\"{recipes[0].Path}\"", Assert.Throws<PackException>(() => Pack(recipes)).Message));
    }

    [Theory]
    [InlineData("--key", "key.pem")]
    [InlineData("--out", "data", "--version", "soon")]
    [InlineData("--out")]
    public void BadOptionsAreRefused(params string[] options) => Assert.Throws<PackException>(() => PackCommand.Parse(options));

    void Paint(SKCanvas canvas)
    {
        // Counted atomically, so the total holds even if pictures are painted on several threads.
        Interlocked.Increment(ref paintings);
        canvas.Clear(SKColors.Red);
    }

    Package Open(string name) => Package.Open(File.ReadAllBytes(output.FileOf(name)));

    UpdateManifest Pack(params Recipe[] recipes)
    {
        using SigningKey key = SigningKey.ReadOrCreate(folder["key.pem"]);
        return new Packer(new ContentCache(folder["cache"]), key, _ => { }).Pack([new Sketchbook(recipes)], output);
    }

    sealed class Sketchbook(Recipe[] recipes) : Studio
    {
        public override IEnumerable<Recipe> Recipes() => recipes;
    }
}
