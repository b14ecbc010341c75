using System.Collections;

namespace Lanxiao.Logic.Boot;

/// <summary>Switches scenes from a node that outlives them.</summary>
public sealed class SceneLoader : Component
{
    const float SettleSeconds = 0.1f;

    FrameTask? switching;

    public void LoadScene(string name) => Stage.Current.LoadScene(name);

    public void LoadScene(int buildIndex) => Stage.Current.LoadScene(buildIndex);

    public IEnumerator LoadAsyncScene(string name, Action? complete) => Switch(() => LoadScene(name), complete);

    public IEnumerator LoadAsyncScene(int buildIndex, Action? complete) => Switch(() => LoadScene(buildIndex), complete);

    /// <summary>The switch under way, if any.</summary>
    public FrameTask? GetAsync() => switching;

    protected override void OnAwake() => Node.SetParent(Stage.Current.Persistent);

    IEnumerator Switch(Action load, Action? complete)
    {
        yield return Wait.EndOfFrame;
        load();
        switching = StartTask(AwaitSwitch());

        // On this node, since the caller's may go with the old scene.
        StartTask(Finish(complete));
        yield return switching;
    }

    static IEnumerator AwaitSwitch()
    {
        yield return Wait.Until(() => !Stage.Current.IsSwitchingScene);
    }

    IEnumerator Finish(Action? complete)
    {
        yield return switching;
        switching = null;
        yield return Wait.Seconds(SettleSeconds);
        complete?.Invoke();
    }
}
