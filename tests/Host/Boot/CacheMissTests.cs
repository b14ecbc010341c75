/*
 * Boots an installation repeatedly with its package cache altered in between, and checks from the
 * transfers and the error log how a missing package is told apart from one whose access is
 * refused. A first boot that is disposed at once serves to fill the cache.
 */
using Lanxiao.Tests.Logic.Boot;

namespace Lanxiao.Tests.Host.Boot;

public sealed class CacheMissTests : UpdateScenario
{
    [Fact]
    public void APackageMissingFromTheCacheIsLoggedAsMissingAndARealRefusalAsARefusal()
    {
        Boot().Dispose();
        File.Delete(CachedFile("etc_p"));
        using (BootedGame game = Boot())
        {
            Assert.Equal("UpdateManifest.txt etc_p", Transfers);
            Assert.Contains("etc_p 不在缓存中，将从随包文件夹或服务器取得", game.Errors);
            Assert.DoesNotContain(game.Errors, error => error.Contains("denied", StringComparison.Ordinal));
        }

        // The boot above fetched the package again, so it must be deleted again before a write to
        // it can be refused.
        File.Delete(CachedFile("etc_p"));
        Installation.Disk.FailsAt = WriteStep.Create;
        Installation.Disk.PathPart = Path.Combine("cache", "etc_p");
        using BootedGame refused = Launch();
        AwaitRetryDialog(refused);
        Assert.Contains(refused.Errors, error => error.StartsWith("Access to the path", StringComparison.Ordinal) && error.EndsWith("is denied.", StringComparison.Ordinal));
    }

    [Fact]
    public void ACacheClearedForNewerShippedPackagesReadsAsMissingPackages()
    {
        Boot().Dispose();
        Shipped.Publish(12);
        Published.Publish(13);
        using BootedGame game = Boot();

        // The whole templates stay in the cache.
        string[] packages = ["scripts_p", "etc_p", "drop_p"];
        Assert.Equal($"UpdateManifest.txt {string.Join(' ', packages)}", Transfers);
        // Compares as a sequence: one error for each package, in the order of the transfers, among
        // the errors that mention the cache.
        Assert.Equal(
            packages.Select(name => $"{name} 不在缓存中，将从随包文件夹或服务器取得"),
            game.Log.Where(entry => entry is { Level: LogLevel.Error } && entry.Text.Contains("缓存", StringComparison.Ordinal)).Select(entry => entry.Text));
        Assert.DoesNotContain(game.Errors, error => error.Contains("denied", StringComparison.Ordinal) || error.Contains("传输失败", StringComparison.Ordinal));
    }
}
