namespace MyTween;

public enum LoopType
{
    Once,
    PingPong,
}

/// <summary>One tween. It runs from the frame after it is made; all its times are seconds.</summary>
public sealed class TweenState
{
    public LoopType LoopType;

    /// <summary>The passes still to run; 0 is without end.</summary>
    public uint Loop = 1;

    public float TweenTime;
    public float CurTime;

    /// <summary>The running time at which this pass began.</summary>
    public double StartTime;

    public object StartState;
    public object EndState;
    public bool IgnoreTimeScale;
    public Ease.EaseType easeType;
    public Action? OnStartCallBack;
    public Action<float>? OnUpdateCallBack;
    public Action? OnCompletCallBack;
    public Action<TweenState>? LerpFunc;

    public TweenState(object start, object end, float duration, double startTime, bool ignoreTimeScale)
    {
        (StartState, EndState, TweenTime, StartTime, IgnoreTimeScale) = (start, end, duration, startTime, ignoreTimeScale);
        Tween.Instance.AddTweenState(this);
    }

    /// <summary>From 0 to 1; a tween without duration is at its end.</summary>
    public float Progress => TweenTime > 0 ? Math.Clamp(CurTime / TweenTime, 0, 1) : 1;

    public TweenState SetLerp(Action<TweenState> apply) => With(() => LerpFunc = apply);

    public TweenState SetEaseType(Ease.EaseType type) => With(() => easeType = type);

    /// <summary>Sets what runs at the start of every pass.</summary>
    public TweenState OnStart(Action action) => With(() => OnStartCallBack = action);

    /// <summary>Sets what runs after every step, with the time it advanced.</summary>
    public TweenState OnUpdate(Action<float> action) => With(() => OnUpdateCallBack = action);

    public TweenState OnComplet(Action action) => With(() => OnCompletCallBack = action);

    public TweenState SetLoop(uint loops, LoopType type) => With(() => (Loop, LoopType) = (loops, type));

    public void CompletCallBack() => OnCompletCallBack?.Invoke();

    internal void Step()
    {
        if (CurTime == 0)
        {
            OnStartCallBack?.Invoke();
        }
        float previous = CurTime;
        CurTime = IgnoreTimeScale ? (float)(Clock.RealTime.TotalSeconds - StartTime) : previous + Clock.DeltaTime;
        LerpFunc?.Invoke(this);
        OnUpdateCallBack?.Invoke(CurTime - previous);
        if (Progress >= 1)
        {
            EndPass();
        }
    }

    void EndPass()
    {
        if (LoopType == LoopType.PingPong)
        {
            (StartState, EndState) = (EndState, StartState);
        }
        if (Loop == 1)
        {
            Tween.Instance.RemoveTweenState(this);
            return;
        }
        (CurTime, StartTime, Loop) = (0, Clock.RealTime.TotalSeconds, Loop == 0 ? 0 : Loop - 1);
    }

    TweenState With(Action change)
    {
        change();
        return this;
    }
}
