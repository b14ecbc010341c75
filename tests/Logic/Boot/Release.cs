/*
 * Builds a content folder in a temporary directory that tests can change and publish again. Put
 * writes a package to disk at once and keeps its manifest entry in items; Text, PatchLogic and
 * SignedLogic go through it. The manifest changes only when Publish writes the collected entries
 * under a version, so a changed package is announced only after another Publish.
 */
using System.Text;
using Lanxiao.Content.Packing;
using Lanxiao.Engine.Packages;
using ScriptAdapter;

namespace Lanxiao.Tests.Logic.Boot;

/// <summary>A content folder that a test can republish: the real logic and update screen, and two small packages of text.</summary>
sealed class Release : IDisposable
{
    static readonly ContentFolder Real = new(Installation.Packed);

    readonly TempFolder folder = new();
    /// <summary>
    /// Setting a key that is already there keeps its place, so a replaced package stays where it
    /// was first put in the manifest.
    /// </summary>
    readonly OrderedDictionary<string, UpdateItem> items = [];

    public Release(int version)
    {
        Content = new ContentFolder(folder.Path);
        Put("scripts_p", Unpack("scripts_p"));
        Put("prefab_p", Screens);
        Text("etc_p", "first").Text("drop_p", "first").Publish(version);
        // Makes prefab_p depend on drop_p. It bypasses Put, so items has no entry for it and
        // Publish does not list it.
        Content.WritePackage(DependencyManifest.PackageName, [new DependencyManifest(new[] { "drop_p" }.ToLookup(_ => "prefab_p")).Pack()]);
    }

    /// <summary>The template package with the smaller font standing in for both.</summary>
    public static IReadOnlyList<PackedAsset> Screens { get; } =
    [
        .. Unpack("prefab_p").Where(asset => asset.Info.Path != ScriptLoader.BodyFont)
            .Select(asset => asset.Info.Path == ScriptLoader.BrushFont
                ? asset with { Info = new(AssetKind.Font, ScriptLoader.BodyFont) }
                : asset),
    ];

    public ContentFolder Content { get; }

    public string Folder => folder.Path;

    public string Manifest => File.ReadAllText(Content.ManifestFile);

    public Release Put(string package, IEnumerable<PackedAsset> assets)
    {
        items[package] = Content.WritePackage(package, assets);
        return this;
    }

    public Release Text(string package, string text) => Put(package, [Document($"{package}/text", Encoding.UTF8.GetBytes(text))]);

    /// <summary>Replaces a text in the logic image by one of the same length.</summary>
    public Release PatchLogic(string text, string replacement, bool sign)
    {
        PackedAsset[] logic = Unpack("scripts_p");
        byte[] image = logic[0].Data;
        // .NET keeps string literals as UTF-16, hence Encoding.Unicode. A text that is not found
        // gives index -1, at which CopyTo throws. The patch is made in place, so the unsigned case
        // writes the new image beside its old signature.
        Encoding.Unicode.GetBytes(replacement).CopyTo(image, image.AsSpan().IndexOf(Encoding.Unicode.GetBytes(text)));
        return sign ? SignedLogic(image) : Put("scripts_p", logic);
    }

    public Release SignedLogic(byte[] image)
    {
        using SigningKey key = Installation.OpenKey();
        return Put("scripts_p", [Document(LogicSignature.ImagePath, image), Document(LogicSignature.SignaturePath, key.Sign(image))]);
    }

    public void Publish(int version) => Content.WriteManifest([.. items.Values], version);

    public void Dispose() => folder.Dispose();

    static PackedAsset Document(string path, byte[] bytes) => new(new AssetInfo(AssetKind.Text, path), bytes);

    static PackedAsset[] Unpack(string package) => [.. Package.Open(File.ReadAllBytes(Real.FileOf(package))).Unpack()];
}
