using System.Collections.Concurrent;

namespace Lanxiao.Host.Foundation;

/// <summary>
/// The main thread's timers, posted actions, back key and shared audio sources. They run at the fixed step for as long
/// as the one instance is on the stage. An action that throws is logged and holds up no other.
/// </summary>
public sealed class TaskHelper : Component, IFixedStepHandler
{
    static readonly List<AudioSource> sourceList = [];
    static readonly ConcurrentQueue<Action?> updateTask = [];

    // In the order of their ids.
    static readonly List<GameTaskCell> roundTask = [];
    static long key;
    static TaskHelper? instance;

    /// <summary>Called at every step while the back key is held, so it must ignore repeats.</summary>
    public static Action? escapeAction { get; set; }

    public static int TimerCount => roundTask.Count;

    /// <summary>Runs an action at the next step. The one operation that any thread may call.</summary>
    public static void NewTask(Action? call) => updateTask.Enqueue(call);

    /// <summary>Runs an action once, at the first step at which the delay has passed.</summary>
    public static GameTaskCell NewTask(float waitMills, Action call) => AddTimer(waitMills, repeats: false, _ => call());

    /// <summary>Runs an action every <paramref name="gap"/> milliseconds until cancelled. Periods that were missed are not made up.</summary>
    public static GameTaskCell NewRoundTask(float gap, Action<GameTaskCell> call) => AddTimer(gap, repeats: true, call);

    /// <summary>A source that is not playing. It counts as free until it is started.</summary>
    public static AudioSource GetAudioSource()
    {
        AudioSource? source = sourceList.Find(pooled => !pooled.IsPlaying);
        if (source is null)
        {
            source = (instance ?? throw new InvalidOperationException("The task runner is not attached.")).Node.Add<AudioSource>();
            sourceList.Add(source);
        }
        (source.PlayOnAwake, source.Loop, source.Volume) = (false, false, 1);
        return source;
    }

    public static void FixedStep()
    {
        while (updateTask.TryDequeue(out Action? posted))
        {
            EngineLog.Guard(posted);
        }

        // A timer that an action adds lies beyond the count, and so waits for the next step.
        TimeSpan now = Clock.RealTime;
        for (int i = 0, count = roundTask.Count; i < count; i++)
        {
            roundTask[i].RunIfDue(now);
        }
        roundTask.RemoveAll(cell => cell.IsOver);

        if (App.Current.Input.BackHeld)
        {
            EngineLog.Guard(escapeAction);
        }
    }

    void IFixedStepHandler.OnFixedStep() => FixedStep();

    protected override void OnAwake() => instance = this;

    protected override void OnDestroy()
    {
        sourceList.Clear();
        updateTask.Clear();
        roundTask.Clear();
        (key, instance, escapeAction) = (0, null, null);
    }

    static GameTaskCell AddTimer(float mills, bool repeats, Action<GameTaskCell> call)
    {
        var cell = new GameTaskCell(++key, TimeSpan.FromMilliseconds(mills), repeats, call);
        roundTask.Add(cell);
        return cell;
    }

    /// <summary>One timer.</summary>
    public sealed class GameTaskCell
    {
        bool hasRun;

        internal GameTaskCell(long id, TimeSpan delay, bool repeats, Action<GameTaskCell> action)
        {
            (uid, roundTask, call) = (id, repeats, action);
            invokeGap = repeats ? delay : TimeSpan.Zero;
            lastInvokeMills = Clock.RealTime + delay;
        }

        public Action<GameTaskCell> call { get; }

        /// <summary>The running time at which the timer is next due, despite the name.</summary>
        public TimeSpan lastInvokeMills { get; private set; }

        /// <summary>The period; the action may change it, and the next call comes that long after this one.</summary>
        public TimeSpan invokeGap { get; set; }

        /// <summary>Cancelled; the action may set it to stop its timer.</summary>
        public bool end { get; set; }

        /// <summary>Repeats.</summary>
        public bool roundTask { get; }

        public long uid { get; }

        internal bool IsOver => end || (hasRun && !roundTask);

        public void Cancel() => end = true;

        internal void RunIfDue(TimeSpan now)
        {
            if (!end && now >= lastInvokeMills)
            {
                hasRun = true;
                EngineLog.Guard(this, call);
                lastInvokeMills = Clock.RealTime + invokeGap;
            }
        }
    }
}
