/*
 * Checks the queue that loads values one after another and reports progress by index and by
 * weight. The callbacks write each report into events as a line of text, so one comparison covers
 * content and order. Run starts the queue on a stage, may interfere once, and then steps frames
 * until the task is done.
 */
using System.Collections;
using ScriptAdapter;

namespace Lanxiao.Tests.Logic.Boot;

public sealed class LoadingQueueTests : IDisposable
{
    readonly Stage stage = new();
    readonly List<string> events = [];
    readonly FixedLoading<string, string> queue;

    public LoadingQueueTests() => queue = new()
    {
        OnUpdate = (value, result, at) => events.Add($"{value}={result} {at.Index}/{at.Length} {at.Rate}/{at.TotalRate}"),
        OnComplete = () => events.Add("complete"),
        OnCancel = waiting => events.Add($"cancelled {waiting}"),
    };

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ReportsEachValueAndThenCompletion()
    {
        // Added before the handler is set, so it is reported without a result. The weights 5, 7
        // and none add up to the 12 in each line.
        queue.AddItem("early", () => 5);
        queue.OnHandle = Capitalise;
        queue.AddItem("a", () => 7);
        queue.AddItem("b", null);
        Run();
        Assert.Equal(["early= 0/3 5/12", "a=A 1/3 7/12", "b=B 2/3 0/12", "complete"], events);
    }

    [Fact]
    public void AnEmptyQueueCompletesAtOnce()
    {
        // No frame is stepped, so completion has to come within the start itself.
        stage.Tasks.Start(stage.Persistent, queue.Handle());
        Assert.Equal(["complete"], events);
    }

    [Fact]
    public void ARunThatIsCancelledOrLengthenedDoesNotComplete()
    {
        Array.ForEach(["a", "b", "c"], value => queue.AddItem(value, null));
        Run(meanwhile: () => queue.AddItem("d", null));
        // The late item is reported with the length 3 of the original run and no weights, and
        // being the last event it shows that "complete" did not follow.
        Assert.Equal("d= 3/3 0/0", events[^1]);

        events.Clear();
        Array.ForEach(["a", "b", "c"], value => queue.AddItem(value, null));
        Run(meanwhile: queue.Cancel);
        // The first item was already taken when the run started, so two were still waiting, and
        // its own result is not reported.
        Assert.Equal(["cancelled 2"], events);
    }

    static IEnumerator Capitalise(string value, Action<string?> deliver)
    {
        // Waits a frame before delivering, so the queue has to cope with a result that is not
        // there at once.
        yield return null;
        deliver(value.ToUpperInvariant());
    }

    void Run(Action? meanwhile = null)
    {
        FrameTask task = stage.Tasks.Start(stage.Persistent, queue.Handle());
        // Runs after the queue has started but before any frame is stepped, so it meets the first
        // item in progress.
        meanwhile?.Invoke();
        while (!task.IsDone)
        {
            stage.Frame(0.02f);
        }
    }
}
