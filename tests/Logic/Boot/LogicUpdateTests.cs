/*
 * Tests how a launch takes in published logic and screens, and how it recovers when a package is
 * tampered with, damaged or missing. Scenarios change what is published, shipped or cached, then
 * launch the game and look at its messages, stored version and running logic. Launch leaves the
 * game on its way, so a test can watch the steps in between, while Boot carries it through.
 * SpeedText tells which logic is running, because the patch replaces a text that it returns.
 */
using Lanxiao.Engine.Packages;
using ScriptAdapter;

namespace Lanxiao.Tests.Logic.Boot;

public sealed class LogicUpdateTests : UpdateScenario
{
    const string Original = "下载速率";
    const string Patched = "更新速度";

    [Fact]
    public void NewerSignedLogicRunsInTheSameLaunch()
    {
        Published.PatchLogic(Original, Patched, sign: true).Publish(11);
        using BootedGame game = Launch();
        game.WaitUntil(() => ScriptHost.IsInit);
        // The first logic to start is the shipped one, which fetches the update; the patched text
        // appears later in the same launch.
        Assert.StartsWith(Original, SpeedText(game));

        game.Boot();
        Assert.StartsWith(Patched, SpeedText(game));
        // Only the package that differs is fetched besides the manifest.
        Assert.Equal("UpdateManifest.txt scripts_p", Transfers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LogicThatIsTamperedWithOrDoesNotLoadNeverRunsAndALaterGoodOneInstalls(bool tampered)
    {
        (tampered ? Published.PatchLogic(Original, "不可运行", sign: false) : Published.SignedLogic([1, 2, 3])).Publish(11);
        // The second launch shows that the refused package is not run from the cache either.
        for (int launch = 0; launch < 2; launch++)
        {
            using BootedGame refused = Launch();
            refused.WaitUntil(() => refused.Shows(tampered ? "更新内容未通过校验" : "更新内容无法载入"));
            Assert.True(refused.App.HasGivenUp);
            Assert.Contains("更新内容", Assert.Single(refused.Shell.Messages));
            refused.Click("btnCancel");
            Assert.True(refused.App.HasQuit);
            Assert.Null(ScriptHost.Domain?.Assembly);
            Assert.Empty(refused.Stage.Scene.Children);
        }

        // Published under the same number 11, so the refusal must not have marked that version as
        // installed.
        Published.PatchLogic(Original, Patched, sign: true).Publish(11);
        using BootedGame game = Boot();
        Assert.StartsWith(Patched, SpeedText(game));
    }

    [Theory]
    [InlineData("scripts_p", null)]
    [InlineData("scripts_p", "garbage")]
    [InlineData("prefab_p", null)]
    [InlineData("prefab_p", "garbage")]
    public void ACachedBootPackageThatDoesNotOpenGivesWayToTheShippedOnes(string package, string? content)
    {
        // A full boot fills the cache, which is then damaged: null content leaves the file
        // missing, other content replaces it.
        Boot().Dispose();
        string file = CachedFile(package);
        File.Delete(file);
        if (content is not null)
        {
            File.WriteAllText(file, content);
        }

        using BootedGame game = Launch();
        // Requests are held so that the cache can be inspected before a new download fills it
        // again.
        game.Network.Hold();
        game.WaitUntil(() => game.Network.HeldCount > 0);
        Assert.Equal("", StoredVersion(game));
        // Only a whole copy of the templates stays, for a notice that the shipped ones could not show.
        string[] left = Directory.Exists(CacheFolder) ? [.. Directory.GetFiles(CacheFolder, "*", SearchOption.AllDirectories)] : [];
        // With broken logic the templates are the one file left; with broken templates nothing
        // remains.
        Assert.Equal(package == "prefab_p" ? [] : [Path.Combine(CacheFolder, "prefab_p", Path.GetFileName(left[0]))], left);
        game.Network.Release();
        game.Boot();
    }

    [Fact]
    public void AnUpdateThatBreaksTheUpdateScreenCanBeReplaced()
    {
        // A template with the update script but none of the nodes it works with, so the screen
        // breaks once it is installed.
        var hollow = new Node("hotupdate");
        hollow.Add(new ScriptBehaviour { Name = typeof(HotUpdate).FullName! });
        ComponentKinds.Allow(typeof(ScriptBehaviour).Assembly);
        byte[] template = TemplateWriter.Write(hollow).Data;
        Published.Put("prefab_p", Release.Screens.Select(
            asset => asset.Info.Path == "prefab_p/hotupdate" ? asset with { Data = template } : asset));
        Published.Publish(11);
        Boot().Dispose();

        Published.Put("prefab_p", Release.Screens).Publish(12);
        using BootedGame game = Boot();
        // The stored version matches version 12, so the update went through although the cached
        // screen was unusable.
        Assert.Equal(Published.Manifest, StoredVersion(game));
    }

    [Theory]
    [InlineData("UpdateManifest.txt", "localManifest is null")]
    [InlineData("AssetBundles/scripts_p", "Load scripts_p Failed")]
    [InlineData("AssetBundles/prefab_p", "Load prefab_p Failed")]
    public void ABootThatCannotGoOnTellsThePlayer(string missing, string logged)
    {
        // Takes away a shipped file, so there is nothing to fall back on. The player gets a
        // request to reinstall, and the log names what was missing.
        File.Delete(Path.Combine(Shipped.Folder, missing));
        using BootedGame game = Launch();
        game.WaitUntil(() => game.Shows("重新安装"));
        Assert.True(game.App.HasGivenUp);
        Assert.Contains("重新安装", Assert.Single(game.Shell.Messages));
        game.Click("btnCancel");
        Assert.True(game.App.HasQuit);
        Assert.StartsWith(logged, Assert.Single(game.Errors));
    }

    [Fact]
    public void EnteringTheFirstSceneAgainBootsAfresh()
    {
        using BootedGame game = Boot();
        LogicDomain? first = ScriptHost.Domain;
        game.Stage.LoadScene(GameScenes.UpdateScene);
        game.Step();
        game.Boot();
        // A new domain shows that the logic was loaded again, and the single Updateable that the
        // old one was not left running beside it.
        Assert.NotSame(first, ScriptHost.Domain);
        Assert.Single(game.Stage.Persistent.GetAllBelow<Updateable>());
    }

    /// <summary>
    /// Calls by name into the logic that the game has loaded, so the answer comes from that copy.
    /// </summary>
    static string? SpeedText(BootedGame game) => game.Call<string>("ScriptAdapter.HotUpdate", "Convert", 1L);
}
