/*
 * Builds the whole output folder from the studios' recipes. Pack has a Workshop turn the studios
 * into assets, adds the logic and its signature, and checks the paths before it writes anything to
 * the output. The packages and the files beside them come next, and the update manifest ends the
 * run. The sprite uses that the workshop gathers on the way feed both the report of missing
 * sprites and the dependency manifest.
 */
using System.Security.Cryptography;
using System.Text;
using Lanxiao.Content.Lettering;
using Lanxiao.Engine.Packages;
using ScriptAdapter;

namespace Lanxiao.Content.Packing;

/// <summary>Gathers what the studios make, and the signed logic, into the game's packages.</summary>
sealed class Packer(ContentCache cache, SigningKey key, Action<string> tell)
{
    public static readonly string[] PackageNames =
    [
        ScriptLoader.ScriptPackage, ScriptLoader.PrefabPackage,
        "etc_p", "effect_p", "voice_p", "sound_p", "skill_p", "battle_p", "item_p", "common_p", "drop_p",
    ];

    /// <param name="version">The manifest's version; by default it follows the clock.</param>
    public UpdateManifest Pack(IEnumerable<Studio> studios, ContentFolder output, int? version = null)
    {
        ComponentKinds.Allow(typeof(ScriptBehaviour).Assembly);
        var workshop = new Workshop(cache, tell);
        // SelectMany is lazy: collecting into an array is what runs the studios, so SpriteUses is
        // full before the lines below read it.
        PackedAsset[] assets = [.. SignedLogic(), .. studios.SelectMany(workshop.Make)];
        CheckPaths(assets);
        ReportMissingSprites(workshop.SpriteUses, assets);

        ILookup<string, PackedAsset> byPackage = assets.ToLookup(asset => Package.NameIn(asset.Info.Path));
        // AsOrdered keeps the items in the order of PackageNames although the writing is parallel.
        // NextVersion compares hashes in sequence, so another order would look like a change. A
        // name without assets still gets a package, from an empty sequence.
        UpdateItem[] items = [.. PackageNames.AsParallel().AsOrdered().Select(name => output.WritePackage(name, byPackage[name]))];
        output.WritePackage(DependencyManifest.PackageName, [Dependencies(workshop.SpriteUses).Pack()]);
        output.WriteVerificationKey(key.VerificationKey);
        output.WriteNoticeFace(NoticeFace.Make());
        cache.RemoveStale();
        return output.WriteManifest(items, version);
    }

    static void CheckPaths(PackedAsset[] assets)
    {
        if (assets.FirstOrDefault(asset => !PackageNames.Contains(Package.NameIn(asset.Info.Path))) is { } stray)
        {
            throw new PackException($"\"{stray.Info.Path}\" does not begin with the name of a package.");
        }
        // Distinct keeps members that share a listed path from clashing with each other, while
        // that path still clashes with an asset of the same name.
        IEnumerable<string> atlases =
            assets.Where(asset => asset.Info.Kind == AssetKind.AtlasMember).Select(asset => asset.Info.ListedPath).Distinct();
        IEnumerable<string> paths = assets.Select(asset => asset.Info.Path).Concat(atlases);
        // Case is ignored, so "item_p/Sword" and "item_p/sword" count as one path made twice.
        // Without a clash the default pair has a null key, and nothing is thrown.
        if (paths.CountBy(path => path, StringComparer.OrdinalIgnoreCase).FirstOrDefault(uses => uses.Value > 1).Key is { } twice)
        {
            throw new PackException($"Two recipes make \"{twice}\".");
        }
    }

    /// <summary>
    /// A template in prefab_p that names a sprite in item_p gives the pair (prefab_p, item_p), once
    /// however many templates do so. A sprite in the template's own package, or in one outside
    /// PackageNames, gives none.
    /// </summary>
    static DependencyManifest Dependencies(IEnumerable<(string Template, string Sprite)> uses) => new(
        uses.Select(use => (User: Package.NameIn(use.Template), Needed: Package.NameIn(use.Sprite)))
            .Where(pair => pair.User != pair.Needed && PackageNames.Contains(pair.Needed))
            .Distinct()
            .ToLookup(pair => pair.User, pair => pair.Needed));

    void ReportMissingSprites(IEnumerable<(string Template, string Sprite)> uses, PackedAsset[] assets)
    {
        IEnumerable<string> made = assets.Select(asset => asset.Info.Path);
        // ExceptBy also drops repeated keys, so a sprite that several templates miss is told once,
        // with the first of them.
        foreach (var (template, sprite) in uses.ExceptBy(made, use => use.Sprite, StringComparer.OrdinalIgnoreCase))
        {
            tell($"\"{template}\" names the sprite \"{sprite}\", which no recipe makes.");
        }
    }

    PackedAsset[] SignedLogic()
    {
        byte[] image = File.ReadAllBytes(typeof(HUResources).Assembly.Location);

        // Each signing gives other bytes, so the first signature is kept: unchanged logic keeps its hash.
        string signed = Convert.ToHexStringLower(SHA256.HashData([.. image, .. Encoding.ASCII.GetBytes(key.VerificationKey)]));
        // The entry's name hashes the image together with the public key, so a change in either
        // leads to a new signature, and one made with another key is not picked up.
        var signature = new AssetInfo(AssetKind.Text, LogicSignature.SignaturePath);
        return
        [
            new PackedAsset(new AssetInfo(AssetKind.Text, LogicSignature.ImagePath), image),
            .. cache.GetOrMake($"Signature-{signed}", () => [new PackedAsset(signature, key.Sign(image))]),
        ];
    }
}
