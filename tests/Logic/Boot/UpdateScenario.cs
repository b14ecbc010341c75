using Lanxiao.Engine.Packages;
using ScriptAdapter;

namespace Lanxiao.Tests.Logic.Boot;

/// <summary>A small installation of version 10 and a server that offers the same, over real HTTP.</summary>
public abstract class UpdateScenario : IDisposable
{
    protected UpdateScenario() => Installation = new Installation(Shipped.Folder, Published.Folder);

    protected Installation Installation { get; }

    private protected Release Shipped { get; } = new(version: 10);

    private protected Release Published { get; } = new(version: 10);

    /// <summary>The files asked of the server since the latest launch.</summary>
    protected string Transfers => string.Join(
        ' ', Installation.Server.Requests.Where(request => request.StartsWith("GET", StringComparison.Ordinal)).Select(Path.GetFileName));

    protected string CacheFolder => Path.Combine(Installation.DataDirectory, "cache");

    public void Dispose()
    {
        Installation.Dispose();
        Shipped.Dispose();
        Published.Dispose();
    }

    protected static string TextOf(BootedGame game, string package) =>
        game.Call<Package>("ScriptAdapter.HUResources", "ParsePath", package)!.Load<TextAsset>($"{package}/text")!.Text;

    protected static string StoredVersion(BootedGame game) => game.App.Preferences.Get(StoredManifest.Key);

    protected static void AwaitRetryDialog(BootedGame game) =>
        game.WaitUntil(() => game.Stage.Scene.Subtree().Exists(node => node is { Name: "Dialog", ActiveInHierarchy: true }));

    /// <summary>Errors are no failure here: these tests cause them, and the small packages cannot feed the game scene.</summary>
    protected BootedGame Launch()
    {
        Installation.Server.Requests.Clear();
        var game = new BootedGame(Installation);
        game.ExpectError("");
        return game;
    }

    protected BootedGame Boot()
    {
        BootedGame game = Launch();
        try
        {
            game.Boot();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    protected string CachedFile(string package) => Directory.GetFiles(Path.Combine(CacheFolder, package)).Single();
}
