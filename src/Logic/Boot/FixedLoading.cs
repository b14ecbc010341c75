using System.Collections;

namespace ScriptAdapter;

/// <summary>A loading queue with one handler for all values.</summary>
public sealed class FixedLoading<TA, TR> : ILoading<TA, TR>
{
    readonly CustomLoading<TA, TR> mCustomLoading = new();

    /// <summary>Serves the values that are added after it is set.</summary>
    public OnHandle<TA, TR>? OnHandle { get; set; }

    public Action<TA, TR?, LoadingItem>? OnUpdate { get => mCustomLoading.OnUpdate; set => mCustomLoading.OnUpdate = value; }

    public Action? OnComplete { get => mCustomLoading.OnComplete; set => mCustomLoading.OnComplete = value; }

    public Action<long>? OnCancel { get => mCustomLoading.OnCancel; set => mCustomLoading.OnCancel = value; }

    public void AddItem(TA value, Func<long>? counter) => mCustomLoading.AddItem(value, OnHandle, counter);

    public void Start() => mCustomLoading.Start();

    public IEnumerator Handle() => mCustomLoading.Handle();

    public void Cancel() => mCustomLoading.Cancel();
}
