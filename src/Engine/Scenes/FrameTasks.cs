using System.Collections;

namespace Lanxiao.Engine.Scenes;

/// <summary>The frame-stepped tasks of the stage.</summary>
public sealed class FrameTasks
{
    readonly List<FrameTask> tasks = [];
    long frame;

    public int Count => tasks.Count;

    /// <summary>Runs the first step at once. The task goes on while its node is hidden and ends when it is destroyed.</summary>
    public FrameTask Start(Node owner, IEnumerator steps)
    {
        var task = new FrameTask(owner, steps);
        task.Resume(frame, endOfFrame: false);
        if (!task.IsDone)
        {
            tasks.Add(task);
        }
        return task;
    }

    internal void BeginFrame() => frame++;

    internal void Resume(bool endOfFrame)
    {
        // Again after any progress, so that a task that waits for another resumes in the frame in which that one ends.
        for (bool progress = true; progress;)
        {
            progress = false;
            for (int i = 0; i < tasks.Count; i++)
            {
                progress |= tasks[i].Resume(frame, endOfFrame);
            }
        }
        tasks.RemoveAll(task => task.IsDone);
    }
}
