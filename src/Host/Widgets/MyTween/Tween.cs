namespace MyTween;

/// <summary>The driver of this namespace's small tween engine. It goes with its scene, and so do its tweens, uncompleted.</summary>
public sealed class Tween : Component, IFrameHandler
{
    static Tween? instance;

    readonly List<TweenState> tweenStates = [];
    readonly Queue<TweenState> removeTweenState = [];

    public static Tween Instance => instance is { IsDestroyed: false } ? instance : instance = Stage.Current.Scene.AddChild("Tween").Add<Tween>();

    public void AddTweenState(TweenState state) => tweenStates.Add(state);

    /// <summary>Ends a tween once all have stepped; its completion action runs then.</summary>
    public void RemoveTweenState(TweenState state) => removeTweenState.Enqueue(state);

    void IFrameHandler.OnFrame()
    {
        for (int i = 0, count = tweenStates.Count; i < count; i++)
        {
            EngineLog.Guard(tweenStates[i].Step);
        }
        while (removeTweenState.TryDequeue(out TweenState? state))
        {
            if (tweenStates.Remove(state))
            {
                EngineLog.Guard(state.CompletCallBack);
            }
        }
    }
}
