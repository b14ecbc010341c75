using System.Collections;

namespace ScriptAdapter;

/// <summary>Runs tasks that outlive scene changes.</summary>
public sealed class Updateable : Component
{
    static Updateable? mSingleton;

    static Updateable Runner =>
        mSingleton is { IsDestroyed: false } ? mSingleton : throw new TypeInitializationException(nameof(Updateable), null);

    /// <summary>Makes the runner, in place of an earlier one.</summary>
    public static void Attach()
    {
        Node persistent = Stage.Current.Persistent;
        persistent.Find(nameof(Updateable))?.DestroyNow();
        mSingleton = persistent.AddChild(nameof(Updateable)).Add<Updateable>();
    }

    public static FrameTask RunTask(IEnumerator steps) => Runner.StartTask(steps);

    public static void CloseTask(FrameTask task)
    {
        _ = Runner;
        task.Stop();
    }
}
