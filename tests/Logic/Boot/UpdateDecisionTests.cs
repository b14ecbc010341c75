/*
 * Checks which source the game loads from and what it downloads, given the stored, shipped and
 * published versions. Most tests arrange the two releases, boot a game, and compare the server's
 * GET requests, the log and the stored manifest. Others hold a download to read the screen, put a
 * damaged record in the preferences, or check the speed text alone.
 */
using ScriptAdapter;

namespace Lanxiao.Tests.Logic.Boot;

public sealed class UpdateDecisionTests : UpdateScenario
{
    const string Manifest = "UpdateManifest.txt";

    // The stored and the shipped packages are alike; the server's differ in drop_p alone. Emptying the cache keeps its
    // whole templates, which need no download then.
    [Theory]
    [InlineData(null, 10, 10, "Load From Local", Manifest, 10)]
    [InlineData(null, 10, 9, "Load From Local", Manifest, 10)]
    [InlineData(null, 10, 11, "Load From Remote", $"{Manifest} drop_p", 11)]
    [InlineData(10, 10, 10, "Load From Cache", Manifest, 10)]
    [InlineData(12, 10, 11, "Load From Cache", Manifest, 12)]
    [InlineData(10, 10, 11, "Load From Remote", $"{Manifest} drop_p", 11)]
    [InlineData(9, 10, 10, "Load From Local", Manifest, 10)]
    [InlineData(9, 10, 11, "Load From Remote", $"{Manifest} scripts_p etc_p drop_p", 11)]
    public void TheVersionsDecideTheWayAndTheTransfers(int? stored, int shipped, int remote, string way, string transfers, int storedAfter)
    {
        // A stored version comes from a whole earlier boot with both releases at that version,
        // which fills the cache and the record.
        if (stored is { } earlier)
        {
            Shipped.Publish(earlier);
            Published.Publish(earlier);
            Boot().Dispose();
        }
        Shipped.Publish(shipped);
        Published.Text("drop_p", "second").Publish(remote);

        using BootedGame game = Boot();

        Assert.Equal(transfers, Transfers);
        Assert.Equal([way], game.Log.Select(entry => entry.Text).Where(text => text.StartsWith("Load From", StringComparison.Ordinal)));
        // Comparing a null stored version gives false, so a first start expects no clearing. With
        // 9 stored and 10 shipped the cache is emptied, which is why scripts_p and etc_p are
        // fetched beside drop_p at remote 11; with 10 stored, drop_p alone is.
        Assert.Equal(stored < shipped, game.Log.Any(entry => entry.Text == "ClearCache"));
        Assert.Equal(way == "Load From Remote" ? "second" : "first", TextOf(game, "drop_p"));
        UpdateManifest record = UpdateManifest.Read(StoredVersion(game))!;
        Assert.Equal(storedAfter, record.Version);
        Assert.All(record.Items.Values, item => Assert.Equal(item.Hash, Path.GetFileName(CachedFile(item.Name))));
    }

    [Fact]
    public void WhatIsMissingOrDamagedLocallyComesFromTheServerWithoutADialog()
    {
        // Both versions are 10, so only the missing file can cause this download.
        File.Delete(Shipped.Content.FileOf("etc_p"));
        Boot().Dispose();
        Assert.Equal($"{Manifest} etc_p", Transfers);

        File.Delete(CachedFile("etc_p"));
        File.WriteAllText(CachedFile("drop_p"), "garbage");
        using BootedGame game = Boot();
        Assert.Equal($"{Manifest} etc_p drop_p", Transfers);
        Assert.Equal("first", TextOf(game, "drop_p"));
    }

    [Fact]
    public void TheScreenShowsTheProgressAndSpeedOfAPackageThatIsNew()
    {
        Published.Text("extra_p", "new").Publish(11);
        using BootedGame game = Launch();
        game.Network.Hold("extra_p");
        // The release's four packages and extra_p make five; the held one keeps the count at four.
        game.WaitUntil(() => game.Shows("4/5"));
        game.Wait(0.1);
        Assert.True(game.Shows("下载速率: (0/"));

        game.Network.Release();
        game.Boot();
        Assert.Equal("new", TextOf(game, "extra_p"));
        Assert.Equal(Published.Manifest, StoredVersion(game));
    }

    [Theory]
    [InlineData("{")]
    [InlineData("""{"Version":99,"Items":{}}""")]
    public void ADamagedRecordCountsAsEmpty(string record)
    {
        using BootedGame game = Launch();
        // The record must be in place before Boot runs the update that reads it.
        game.App.Preferences.Set(StoredManifest.Key, record);
        game.Boot();
        Assert.Equal(Shipped.Manifest, StoredVersion(game));
    }

    /// <summary>
    /// Whole-number division drops the rest: 1048575 / 1024 is 1023.99 and shows 1023 k/s, and
    /// 3145727 is one byte short of 3 m/s.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 b/s")]
    [InlineData(1024, "1 k/s")]
    [InlineData(1048575, "1023 k/s")]
    [InlineData(3145727, "2 m/s")]
    public void SpeedsAreTruncatedToTheirUnit(long speed, string text) => Assert.Equal($"下载速率: (0/0 )  {text}", HotUpdate.Convert(speed));
}
