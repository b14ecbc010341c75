using System.Collections;
using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Scenes;

/// <summary>
/// An iterator that is stepped frame by frame. It yields null to wait one frame, a <see cref="Wait"/> or another
/// task to wait for that, or an iterator to run it as a child; it goes on in the frame in which the child ends.
/// </summary>
public sealed class FrameTask
{
    readonly Node owner;
    readonly Stack<IEnumerator> stack = [];
    object? awaited;
    long yieldedInFrame = -1;
    bool waitBeganAtEndOfFrame;

    internal FrameTask(Node owner, IEnumerator steps)
    {
        this.owner = owner;
        stack.Push(steps);
    }

    public bool IsDone => stack.Count == 0 || owner.IsDestroyed;

    public void Stop() => stack.Clear();

    /// <returns>Whether the task ran.</returns>
    internal bool Resume(long frame, bool endOfFrame)
    {
        try
        {
            if (IsDone || !IsReady(frame, endOfFrame))
            {
                return false;
            }
            yieldedInFrame = frame;
            RunToNextWait();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            Stop();
        }
        return true;
    }

    bool IsReady(long frame, bool endOfFrame) => awaited switch
    {
        FrameTask other => other.IsDone,
        _ when awaited == Wait.EndOfFrame => endOfFrame && (yieldedInFrame < frame || !waitBeganAtEndOfFrame),
        Wait wait => !endOfFrame && yieldedInFrame < frame && wait.IsOver(),
        _ => !endOfFrame && yieldedInFrame < frame,
    };

    void RunToNextWait()
    {
        waitBeganAtEndOfFrame = awaited == Wait.EndOfFrame;
        while (!IsDone)
        {
            IEnumerator current = stack.Peek();
            if (!current.MoveNext())
            {
                stack.TryPop(out _);
            }
            else if (current.Current is IEnumerator child && !IsDone)
            {
                stack.Push(child);
            }
            else if (current.Current is not FrameTask { IsDone: true })
            {
                awaited = current.Current;
                return;
            }
        }
    }
}
