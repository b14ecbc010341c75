using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Scenes;

/// <param name="Fill">Adds the scene's root nodes to the node it is given, which is not yet live.</param>
public sealed record SceneDefinition(string Name, Action<Node> Fill);

public sealed partial class Stage
{
    SceneDefinition? nextScene;
    TimeSpan sceneLoadedAt;

    /// <summary>Raised with the old scene's name once it is gone, and before anything of the new one wakes.</summary>
    public event Action<string>? SceneUnloaded;

    /// <summary>The scenes of the application, by build index.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; set; } = [];

    public bool IsSwitchingScene => nextScene is not null;

    public TimeSpan TimeSinceSceneLoad => Clock.RealTime - sceneLoadedAt;

    /// <summary>Switches to a scene at the end of the frame.</summary>
    public void LoadScene(int buildIndex) => nextScene = Scenes[buildIndex];

    /// <inheritdoc cref="LoadScene(int)"/>
    public void LoadScene(string name) =>
        nextScene = Scenes.FirstOrDefault(scene => scene.Name == name) ?? throw new ArgumentException($"There is no scene \"{name}\".");

    void SwitchSceneIfAsked()
    {
        if (nextScene is not { } next)
        {
            return;
        }
        nextScene = null;
        string oldName = Scene.Name;
        Scene.DestroyNow();
        Scene = Node.NewStageRoot(next.Name);
        if (oldName != "")
        {
            EngineLog.Guard(oldName, SceneUnloaded);
        }
        sceneLoadedAt = Clock.RealTime;
        Scene.Active = false;
        EngineLog.Guard(Scene, next.Fill);
        Scene.Active = true;
    }
}
