using Lanxiao.Engine.Packages;
using PlanTable;

namespace Lanxiao.Content.Text;

/// <summary>The drop lists and the words that a name may not contain. The files are embedded under their resource paths.</summary>
sealed class TextStudio : Studio
{
    const string WordList = "etc_p/mask";

    static IEnumerable<string> DropListPaths => typeof(TextStudio).Assembly.GetManifestResourceNames()
        .Where(path => Package.NameIn(path) == ConfigManager.DropPackage)
        .Order(StringComparer.Ordinal);

    public override IEnumerable<Recipe> Recipes() => DropListPaths.Append(WordList).Select(path => new Document(path, () => Read(path)));

    /// <summary>The drop lists as the game loads them, for runs that pack nothing.</summary>
    public static IEnumerable<TextAsset> DropLists() => DropListPaths.Select(path => new TextAsset(path, Read(path)));

    /// <inheritdoc cref="DropLists"/>
    public static byte[] PackDropLists() => PackageFormat.Write(
        ConfigManager.DropPackage, DropListPaths.Select(path => new PackedAsset(new AssetInfo(AssetKind.Text, path), Read(path))));

    public static TextAsset Words() => new(WordList, Read(WordList));

    static byte[] Read(string path)
    {
        using Stream stream = typeof(TextStudio).Assembly.GetManifestResourceStream(path)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
