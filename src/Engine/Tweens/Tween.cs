using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Tweens;

public enum LoopKind
{
    Restart,
    BackAndForth,
}

/// <summary>
/// A change over time, in seconds. It runs from its creation, whether or not its target is shown, and reads its
/// start value at its first step after the delay. A handle is never reused, so an old one is safe to keep and kill.
/// </summary>
public sealed partial class Tween
{
    public const int Forever = -1;

    readonly Func<Action<float>> begin;

    // Whole microseconds: a countdown of hours must not drift, and one of 0.1 s must end at its fifth step.
    readonly long duration;
    long elapsed;
    Action<float>? apply;
    Action? updated;
    Action? completed;
    Easing easing = Easing.OutQuad;
    LoopKind loopKind;
    int passes = 1;

    /// <param name="begin">Reads the start value and returns what applies the eased progress, from 0 to 1.</param>
    Tween(float seconds, Func<Action<float>> begin)
    {
        duration = Microseconds(seconds);
        this.begin = begin;
        App.Current.Tweens.Add(this);
    }

    /// <summary>What <see cref="KillAll"/> finds it by. When that is a node or component, the tween is dropped once it is destroyed.</summary>
    public object? Target { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    bool IsTargetGone => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    public Tween For(object target)
    {
        Target = target;
        return this;
    }

    /// <summary>Replaces the default, <see cref="Easing.OutQuad"/>.</summary>
    public Tween Eased(Easing curve)
    {
        easing = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        elapsed = -Microseconds(seconds);
        return this;
    }

    /// <param name="count">Passes in all, or <see cref="Forever"/>.</param>
    public Tween Looped(int count = Forever, LoopKind kind = LoopKind.Restart)
    {
        (passes, loopKind) = (count < 0 ? Forever : Math.Max(count, 1), kind);
        return this;
    }

    /// <summary>Called after every step, the last included.</summary>
    public Tween OnUpdate(Action? action)
    {
        updated += action;
        return this;
    }

    /// <summary>Called after the last step; never for a tween that was killed or dropped.</summary>
    public Tween OnComplete(Action? action)
    {
        completed += action;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Stops it where it is.</summary>
    public void Kill() => IsAlive = false;

    internal static long Microseconds(float seconds) => seconds > 0 ? (long)Math.Round(Math.Min(seconds, int.MaxValue) * 1e6) : 0;

    internal void Step(long delta)
    {
        IsAlive &= !IsTargetGone;
        if (!IsAlive || IsPaused)
        {
            return;
        }
        elapsed += delta;
        if (elapsed < 0)
        {
            return;
        }
        long pass = duration == 0 ? long.MaxValue : elapsed / duration;
        bool ends = passes != Forever && pass >= passes;
        apply ??= begin();
        apply(ends || duration == 0 ? Progress(passes - 1, 1) : Progress(pass, (float)((double)(elapsed % duration) / duration)));
        updated?.Invoke();
        if (ends && IsAlive)
        {
            IsAlive = false;
            completed?.Invoke();
        }
    }

    float Progress(long pass, float share) => easing.At(loopKind == LoopKind.BackAndForth && pass % 2 == 1 ? 1 - share : share);
}
