/*
 * Checks that packages and templates give back what was written into them and refuse what is
 * damaged. Assets pass through PackageFormat.Write into bytes, Package.Open makes a package of
 * these, and Load hands out typed assets to compare with the source. The template tests build a
 * node tree in Form, turn it into bytes with TemplateWriter and read it back through a package or
 * directly through TemplateReader. Damaged input must surface as InvalidDataException, so that
 * callers can rely on that one type.
 */
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Packages;
using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Engine.Packages;

public sealed class PackageTests
{
    /// <summary>
    /// Three arbitrary bytes will do as an image, because ReadImage returns the stored bytes
    /// without decoding them.
    /// </summary>
    static readonly PackedAsset Picture = new(new(AssetKind.Sprite, "a_p/picture") { Size = new(3, 4), Border = new(1, 2, 3, 4) }, [1, 2, 3]);

    [Fact]
    public void EqualAssetsAreStoredOnce()
    {
        PackedAsset[] twins = [new(new(AssetKind.Text, "a_p/one"), new byte[1000]), new(new(AssetKind.Text, "a_p/two"), new byte[1000])];
        byte[] file = PackageFormat.Write("a_p", twins);
        // One stored copy takes 1000 bytes and leaves up to 200 for the rest of the file; two
        // copies would need at least 2000.
        Assert.InRange(file.Length, 1000, 1200);
        Assert.Equal(1000, Package.Open(file).Load<TextAsset>("a_p/two")!.Bytes.Length);
    }

    [Fact]
    public void ALoadedSpriteOutlivesItsPackageAndItsFile()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["a_p"], PackageFormat.Write("a_p", [Picture]));
        var package = Package.Open(folder["a_p"]);
        // The asset was written as "a_p/picture", so this also requires names to match whatever
        // their case.
        Sprite sprite = package.Load<Sprite>("a_p/Picture")!;
        Assert.Null(package.Load<TextAsset>("a_p/picture"));
        package.Close(freeAssets: false);
        File.Delete(folder["a_p"]);

        Assert.Equal((Picture.Info.Size, Picture.Info.Border), (sprite.Size, sprite.Border));
        Assert.Equal(Picture.Data, sprite.ReadImage());
    }

    [Fact]
    public void EveryCutAndEveryWrongByteIsRefused()
    {
        byte[] file = PackageFormat.Write("a_p", [Picture]);
        for (int at = 0; at < file.Length; at++)
        {
            Assert.Throws<InvalidDataException>(() => Package.Open(file[..at]));
            // Inverting the bits yields a byte that is sure to differ. Open may let it pass if
            // Intact then throws, whereas a cut file has to fail in Open itself.
            Assert.Throws<InvalidDataException>(() => Package.Open([.. file[..at], (byte)~file[at], .. file[(at + 1)..]]).Intact());
        }
    }

    [Fact]
    public void ATemplateComesBackWithItsValuesReferencesAndSprites()
    {
        var icons = Package.Open(PackageFormat.Write("b_p", [new(new(AssetKind.AtlasMember, "b_p/icons/sword"), [7])]));
        var package = Package.Open(PackageFormat.Write("a_p", [new(new(AssetKind.Template, "a_p/form"), TemplateWriter.Write(Form()).Data)]));
        // The callback supplies the package for references that lead out of a_p, here the sprite
        // in b_p.
        Node form = package.Load<TemplateAsset>("a_p/form", _ => icons)!.Root;

        Node tab = form.Find("tab")!;
        Assert.Equal((false, new Vector2(40, 20), 30f), (tab.Active, tab.SizeDelta, tab.Rotation));
        Assert.Same(form.Get<ToggleGroup>(), tab.Require<Toggle>().Group);
        Assert.Equal([7], tab.Require<Image>().Sprite!.ReadImage());
        Label label = form.Require<Label>();
        Assert.Equal(("江湖", FontFace.Brush, Color.Red), (label.Text, label.Face, label.Color));
    }

    [Fact]
    public void ADamagedTemplateIsReadOrRefusedButNeverThrowsAnythingElse()
    {
        byte[] data = TemplateWriter.Write(Form()).Data;
        for (int at = 0; at < data.Length; at++)
        {
            foreach (byte wrong in new byte[] { 0, 1, 10, 12, 255 })
            {
                // The wrong value can equal the byte it replaces or still form a readable
                // template, so the absence of an exception counts as a pass.
                Exception? error = Record.Exception(() => TemplateReader.Read([.. data[..at], wrong, .. data[(at + 1)..]], _ => null));
                Assert.True(error is null or InvalidDataException, $"{at}={wrong}: {error}");
            }
        }
    }

    [Fact]
    public void ATemplateMakesOnlyTheKindsOfComponentThatAreKnown()
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.WriteList([typeof(Stranger).FullName!], writer.Write);
        var refusal = Assert.Throws<InvalidDataException>(() => TemplateReader.Read(stream.ToArray(), _ => null));
        // The data stops right after the list of type names, so the exception type alone could
        // also mean a premature end. The message tells the two apart.
        Assert.Contains("no component kind", refusal.Message);
    }

    static Node Form()
    {
        var form = new Node("form");
        form.Add(new Label { Text = "江湖", Face = FontFace.Brush, Color = Color.Red });
        var tab = new Node("tab") { Active = false, SizeDelta = new(40, 20), Rotation = 30 };
        tab.Add(new Image { Sprite = Lanxiao.Content.Recipes.Template.SpriteAt("b_p/icons/sword") });
        // The group sits on the parent while the toggle sits on the child, which makes this a
        // reference between nodes that reading must restore to the same instance.
        tab.Add(new Toggle { Group = form.Add<ToggleGroup>() });
        tab.SetParent(form);
        return form;
    }

    public sealed class Stranger : Component;
}
