namespace ScriptAdapter;

/// <summary>The client's two scenes: boot and update, then the game.</summary>
public static class GameScenes
{
    public const string UpdateScene = "Update";
    public const string GameScene = "Game";
    public const int GameBuildIndex = 1;

    const string RootClass = "Lanxiao.Logic.Ui.UIManager";

    /// <summary>Starts the client in an application whose stage is empty.</summary>
    public static void Start(App app)
    {
        app.Own(new Teardown());
        GameNotice.Attach(app);
        app.Stage.Scenes = [new(UpdateScene, FillUpdateScene), new(GameScene, FillGameScene)];
        app.Stage.LoadScene(UpdateScene);
    }

    static void FillUpdateScene(Node scene) => scene.AddChild(nameof(ScriptLoader)).Stretch().Add<ScriptLoader>();

    static void FillGameScene(Node scene)
    {
        // After a refused hand-over the application is already quitting.
        if (ScriptHost.HasLogic)
        {
            scene.AddChild("UIManager").Stretch().Add(new ScriptBehaviour { Name = RootClass });
        }
    }

    /// <summary>Leaves nothing of this run to the next application in the process.</summary>
    sealed class Teardown : IDisposable
    {
        public void Dispose()
        {
            ScriptLoader.ClosePackages(freeAssets: true);
            ScriptHost.Dispose();
            DownloadCounters.Reset();
        }
    }
}
