using ScriptAdapter;

namespace Lanxiao.Tests.Support;

/// <summary>
/// One launch of the whole client: the real packages, the signed logic in a domain of its own, and the real server.
/// That logic's classes are not the ones that the tests refer to, and share no static state with them.
/// </summary>
public class BootedGame : HeadlessShell
{
    /// <summary>A first launch on a new machine. Nothing runs before time passes, so preferences can still be set.</summary>
    public BootedGame()
        : this(new Installation()) => OwnsInstallation = true;

    /// <summary>A launch that finds what earlier ones left.</summary>
    public BootedGame(Installation installation)
        : base(installation.Configure, installation.Time)
    {
        Installation = installation;

        // The design tables report their building, and the milliseconds it took, at error level.
        ExpectError(error => error is "load config" or "0");

        // So does the advertisement bridge with all its events.
        ExpectError(error => error is "SDK is init" or "加载成功" or "广告已展示" or "广告加载中");
        ExpectError("prefab not found in");
        ExpectError("ui not found");
        GameScenes.Start(App);
    }

    public Installation Installation { get; }

    /// <summary>Whether the installation ends with this launch.</summary>
    protected bool OwnsInstallation { get; set; }

    public TestServer Server => Installation.Server;

    public bool IsInGameScene => Stage.Scene.Name == GameScenes.GameScene;

    /// <summary>Runs through the update screen until the game scene has woken.</summary>
    public void Boot()
    {
        WaitUntil(() => IsInGameScene || App.HasQuit || App.HasGivenUp);
        if (App.HasQuit || App.HasGivenUp)
        {
            throw Failure("The game could not boot.");
        }
    }

    /// <summary>Calls a static method of the running logic, by the full name of its class.</summary>
    public T? Call<T>(string className, string method, params object?[] arguments) =>
        ScriptHost.Invoke<T>(className, method, instance: null, arguments);

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            if (OwnsInstallation)
            {
                Installation.Dispose();
            }
        }
    }
}
