using System.Collections.Concurrent;

namespace Lanxiao.Logic.Foundation;

/// <summary>
/// Runs delayed and repeating tasks on a background thread of its own. A task stays queued for as long as it returns true.
/// The game's timers are not these but those of the task runner.
/// </summary>
public sealed class SchudlerSys
{
    const int PassGapMills = 10;

    static readonly ConcurrentQueue<taskCell> taskList = [];
    static readonly SchudlerSys instance = new();
    static volatile Thread? th;

    static SchudlerSys()
    {
        th = new Thread(Work) { IsBackground = true, Name = nameof(SchudlerSys) };
        th.Start();
    }

    static long Now => UtilsExtend.MillsAt(Clock.Source.GetUtcNow());

    public static SchudlerSys GetInstance() => instance;

    public static void NewTask(long delayMills, Func<bool> f) => taskList.Enqueue(new taskCell(Now + delayMills, loop: false, 0, f));

    public static void NewRoundTask(long gapMills, Func<bool> f) => taskList.Enqueue(new taskCell(gapMills, loop: true, Now, f));

    /// <summary>Stops the worker for good; tasks still queued never run.</summary>
    public static void Abort() => th = null;

    static void Work()
    {
        while (th is not null)
        {
            Thread.Sleep(PassGapMills);
            long now = Now;
            var staying = new List<taskCell>();
            for (int waiting = taskList.Count; waiting > 0 && th is not null && taskList.TryDequeue(out taskCell? task); waiting--)
            {
                if (!task.IsDue(now))
                {
                    staying.Add(task);
                }
                else if (Run(task))
                {
                    staying.Add(task with { lastTime = now });
                }
            }
            staying.ForEach(taskList.Enqueue);
        }
    }

    static bool Run(taskCell task)
    {
        bool stays = false;
        EngineLog.Guard(() => stays = task.action());
        return stays;
    }

    /// <param name="endMills">The due time, or for a repeating task its period.</param>
    sealed record taskCell(long endMills, bool loop, long lastTime, Func<bool> action)
    {
        public bool IsDue(long now) => loop ? now - lastTime > endMills : now >= endMills;
    }
}
