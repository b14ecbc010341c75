using System.Collections;

namespace ScriptAdapter;

/// <summary>A loading queue in which each value has a handler of its own.</summary>
public sealed class CustomLoading<TA, TR> : ILoading<TA, TR>
{
    readonly Queue<QueueItem> mQueue = [];

    public Action<TA, TR?, LoadingItem>? OnUpdate { get; set; }

    public Action? OnComplete { get; set; }

    public Action<long>? OnCancel { get; set; }

    /// <param name="counter">Gives the value's weight.</param>
    public void AddItem(TA value, OnHandle<TA, TR>? handler, Func<long>? counter) => mQueue.Enqueue(new QueueItem(value, handler, counter));

    public void Start() { }

    /// <summary>Values added meanwhile are handled too, but the run then ends without completion.</summary>
    public IEnumerator Handle()
    {
        var progress = new LoadingItem { Length = mQueue.Count, TotalRate = mQueue.Aggregate(0L, (sum, item) => sum + item.Weight) };
        while (mQueue.TryDequeue(out QueueItem? item))
        {
            TR? result = default;
            yield return item.OnHandle?.Invoke(item.value, delivered => result = delivered);
            progress.Rate = item.Weight;
            OnUpdate?.Invoke(item.value, result, progress);
            progress.Index++;
        }
        if (progress.Index == progress.Length)
        {
            OnComplete?.Invoke();
        }
    }

    public void Cancel()
    {
        (OnComplete, OnUpdate) = (null, null);
        OnCancel?.Invoke(mQueue.Count);
        mQueue.Clear();
        OnCancel = null;
    }

    sealed record QueueItem(TA value, OnHandle<TA, TR>? OnHandle, Func<long>? Counter)
    {
        public long Weight => Counter?.Invoke() ?? 0;
    }
}
