/*
 * Boots the complete game from its packages and checks three things: that each asset loads, that
 * the update screen recovers once its server is back, and that replaced logic assemblies can be
 * collected. The last depends on holding assemblies by weak reference only, taken in methods that
 * are not inlined.
 */
using System.Runtime.CompilerServices;
using Lanxiao.Content.Packing;
using Lanxiao.Engine.Packages;
using ScriptAdapter;

namespace Lanxiao.Tests.Host.Boot;

public sealed class RealBootTests
{
    [Fact]
    public void TheGamesOwnPackagesBootIntoTheGameSceneAndEveryAssetLoads()
    {
        using var installation = new Installation(Installation.Packed);
        using var game = new BootedGame(installation);
        game.Boot();

        Package[] packages = game.Call<Package[]>("ScriptAdapter.HUResources", "Backup")!;
        Assert.Equal(Packer.PackageNames.Order(), packages.Select(package => package.Name).Order());
        // Loads each path through the running logic's own loader, so a path that is listed but
        // cannot be loaded fails here.
        Assert.All(
            packages.SelectMany(package => package.Paths),
            path => Assert.NotNull(game.Call<Asset>("ScriptAdapter.HUResources", "Load", path)));
        Assert.Equal(Stage.DesignSize, game.Stage.Scene.Children[0].Size);
    }

    [Fact]
    public void TheUpdateScreenOffersARetryWithoutItsServer()
    {
        using var game = new BootedGame();
        game.Server.Stop();
        // The server must already be stopped when the game first waits, or the expected error
        // would not come up.
        game.ExpectError("无法连接服务器");
        game.Wait(1);
        game.Screenshot("update-retry");

        game.Server.Start();
        game.Click("btnOk");
        game.Boot();
    }

    [Fact]
    public void ADomainThatWasReplacedIsFreed()
    {
        WeakReference gameLogic = BootAndExpectTheFirstDomainFreed();
        AssertFreed(gameLogic);
    }

    /// <summary>
    /// Kept out of line so that no local of this frame, such as the game, still holds the assembly
    /// when the caller checks it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference BootAndExpectTheFirstDomainFreed()
    {
        using var game = new BootedGame();
        game.WaitUntil(() => ScriptHost.IsInit);
        WeakReference updateLogic = RunningLogic();
        game.Boot();
        game.Wait(1);
        // The game is still running here, so this proves that the handover itself lets go of the
        // first assembly.
        AssertFreed(updateLogic);
        return RunningLogic();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference RunningLogic() => new(ScriptHost.Domain!.Assembly);

    /// <summary>Gives a worker that the logic started (the tables built ahead) a few seconds to end on a busy machine.</summary>
    static void AssertFreed(WeakReference logic)
    {
        // The first ten rounds only collect; the other ninety may each sleep 50 ms, which allows
        // about 4.5 seconds. The loop ends as soon as the reference is dead.
        for (int round = 0; round < 100 && logic.IsAlive; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            if (logic.IsAlive && round >= 10)
            {
                Thread.Sleep(50);
            }
        }
        Assert.False(logic.IsAlive);
    }
}
