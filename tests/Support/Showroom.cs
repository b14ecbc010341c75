using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Packages;
using ScriptAdapter;

namespace Lanxiao.Tests.Support;

/// <summary>An empty stage with the shipped sprites, on which a template can be tried without booting the game.</summary>
public sealed class Showroom : HeadlessShell
{
    readonly Package[] packages =
        [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data", "AssetBundles"), "*_p").Select(Package.Open)];

    public Showroom()
    {
        ComponentKinds.Allow(typeof(ScriptBehaviour).Assembly);
        HUResources.AddRangeAssetBundle(packages);
    }

    /// <summary>Stores the tree, reads it back as the game would, and places it without its logic.</summary>
    public Node Show(Node tree)
    {
        Node stored = TemplateReader.Read(TemplateWriter.Write(tree).Data, FindSprite);
        foreach (ScriptBehaviour script in stored.GetAllBelow<ScriptBehaviour>())
        {
            script.Node.Remove(script);
        }
        Node shown = stored.Place(Stage.Scene);
        Step(2);
        return shown;
    }

    /// <summary>Shows a packed template, named by its path in prefab_p.</summary>
    public Node Show(string template) => Show(HUResources.Load<TemplateAsset>($"prefab_p/{template}")!.Root);

    public override void Dispose()
    {
        HUResources.RemoveAllAssetBundle(unload: true);
        base.Dispose();
    }

    Sprite FindSprite(string path)
    {
        Package package = packages.Single(package => package.Name == Package.NameIn(path));
        int cut = path.LastIndexOf('/');
        return package.Load<Sprite>(path) ?? package.Load<SpriteAtlas>(path[..cut])?.Find(path[(cut + 1)..])
            ?? throw new FileNotFoundException($"No package holds the sprite \"{path}\".");
    }
}
