using Lanxiao.Content.Packing;
using Lanxiao.Engine.Packages;
using ScriptAdapter;

namespace Lanxiao.Bench.Window;

/// <summary>An update server that offers the game's own packages, and new versions of them on demand.</summary>
sealed class Publisher : IDisposable
{
    static readonly ContentFolder Shipped = new(Installation.Packed);

    readonly TestServer server = new(TimeProvider.System);
    readonly ContentFolder content;

    public Publisher()
    {
        content = new ContentFolder(server.ContentDir);
        Manifest = Shipped.ReadManifest()!;
        Publish(_ => true);
    }

    public string Address => server.UpdateAddress;

    public UpdateManifest Manifest { get; private set; }

    /// <summary>Makes a new version, in which the chosen packages have changed by one more asset.</summary>
    public void Publish(Func<string, bool> changes)
    {
        int version = Manifest.Version + 1;
        Manifest = content.WriteManifest([.. Manifest.Items.Values.Select(item => changes(item.Name) ? Reissue(item.Name) : item)], version);

        UpdateItem Reissue(string name) => content.WritePackage(
            name,
            [
                .. Package.Open(File.ReadAllBytes(Shipped.FileOf(name))).Unpack(),
                new PackedAsset(new AssetInfo(AssetKind.Text, $"{name}/edition"), BitConverter.GetBytes(version)),
            ]);
    }

    public void Dispose() => server.Dispose();
}
