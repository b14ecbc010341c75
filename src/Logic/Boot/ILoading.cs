using System.Collections;

namespace ScriptAdapter;

/// <summary>The task that handles one value of a queue, delivering its result at some point while it runs.</summary>
public delegate IEnumerator OnHandle<in TA, out TR>(TA value, Action<TR?> deliver);

/// <summary>Works through values one after another.</summary>
public interface ILoading<TA, TR>
{
    Action<TA, TR?, LoadingItem>? OnUpdate { get; set; }

    Action? OnComplete { get; set; }

    /// <summary>Gets the number of values that were still waiting.</summary>
    Action<long>? OnCancel { get; set; }

    /// <summary>Does nothing: the owner runs the task of <see cref="Handle"/>.</summary>
    void Start();

    IEnumerator Handle();

    void Cancel();
}
