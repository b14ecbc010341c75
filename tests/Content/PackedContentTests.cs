/*
 * Opens the packages listed in the shipped manifest and checks that paths named by tables and code
 * lead to something in them, and that their total size stays within bounds. The path test gathers
 * the wanted names from table rows and from string literals in a compiled assembly, then subtracts
 * what PathsIn and WithFolders find in the packages. Loading the assets for that also exposes
 * templates with missing sprites, through the app's log.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Lanxiao.Content.Packing;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Packages;
using PlanTable;
using static Lanxiao.Tests.Support.DesignTables;

namespace Lanxiao.Tests.Content;

/// <summary>The packages that ship, held against everything that asks for a piece of them.</summary>
public sealed class PackedContentTests : IDisposable
{
    static readonly ContentFolder Shipped = new(Installation.Packed);

    /// <summary>
    /// Keyed by name, because PathsIn hands this dictionary's lookup to Load for finding other
    /// packages.
    /// </summary>
    readonly Dictionary<string, Package> packages = Shipped.ReadManifest()!.Items.Keys.ToDictionary(name => name, name => Package.Open(Shipped.FileOf(name)));

    public void Dispose() => packages.Values.ToList().ForEach(package => package.Close(freeAssets: true));

    [Fact]
    public void Every_path_that_a_table_a_template_or_the_code_names_resolves()
    {
        using var app = new TestApp();
        ComponentKinds.Allow(typeof(ScriptAdapter.ScriptBehaviour).Assembly);
        // Keeps literals such as "etc_p/click" and drops those ending in a slash, which are only
        // the beginning of a path.
        string[] inCode = [.. TextsOf(typeof(ConfigManager)).Where(text => Regex.IsMatch(text, "^[a-z]+_p/.*[^/]$"))];
        IEnumerable<string> inTables =
        [
            .. Rows<Item>().Select(item => $"item_p/item/{item.Icon}"),
            .. Rows<Monster>().Select(monster => $"battle_p/battle/{monster.Icon}"),
            .. Rows<MenPai>().SelectMany(sect => new[]
            {
                $"item_p/item/{sect.Icon}", $"item_p/item/{sect.Secret}", $"battle_p/battle/{sect.Head}", $"voice_p/roleSelect/{sect.Name}",
            }),
            .. Rows<Skill>().SelectMany(skill => new[] { $"voice_p/{skill.sound.Trim()}", $"skill_p/{skill.ReleaseEffect}" }),
            .. Enumerable.Range(2, 4).Select(grade => $"effect_p/{grade}"),
        ];
        HashSet<string> present = [.. packages.Values.SelectMany(PathsIn).SelectMany(WithFolders)];

        // Shows that the scan of literals found something; an empty list would pass the next check
        // unnoticed.
        Assert.Contains("etc_p/click", inCode);
        // An empty table cell leaves a path such as "item_p/item/", which asks for nothing and is
        // skipped.
        Assert.Empty(inCode.Concat(inTables).Where(path => !path.EndsWith('/')).Except(present));

        // Reading a template warns of each sprite that it cannot find.
        Assert.Empty(app.Log);
    }

    [Fact]
    public void The_packages_stay_within_fifty_megabytes() =>
        Assert.InRange(packages.Keys.Sum(name => new FileInfo(Shipped.FileOf(name)).Length), 1, 50_000_000);

    /// <summary>
    /// "a_p/b/c" gives itself, "a_p" and "a_p/b", so a name that stands for a folder of frames also
    /// resolves.
    /// </summary>
    static IEnumerable<string> WithFolders(string path) => [path, .. path.Index().Where(c => c.Item == '/').Select(slash => path[..slash.Index])];

    static List<string> TextsOf(Type inAssembly)
    {
        using var image = new PEReader(File.OpenRead(inAssembly.Assembly.Location));
        MetadataReader metadata = image.GetMetadataReader();
        var texts = new List<string>();
        // Walks the assembly's heap of string literals. Offset 0 holds the empty entry, so it
        // starts at 1 and ends at the nil handle.
        for (UserStringHandle text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = metadata.GetNextHandle(text))
        {
            texts.Add(metadata.GetUserString(text));
        }
        return texts;
    }

    /// <summary>
    /// An atlas counts as the paths of its sprites, not its own, since sprites are what the names
    /// ask for.
    /// </summary>
    IEnumerable<string> PathsIn(Package package) => package.Paths
        .Select(path => package.Load<Asset>(path, packages.GetValueOrDefault))
        .OfType<Asset>()
        .SelectMany(asset => asset is SpriteAtlas atlas ? atlas.Sprites.Select(sprite => sprite.Path) : [asset.Path]);
}
