namespace ScriptAdapter;

/// <summary>A loading queue's progress.</summary>
public sealed class LoadingItem
{
    /// <summary>How many values were finished before the one being reported.</summary>
    public int Index { get; set; }

    /// <summary>How many values the queue held when it started.</summary>
    public int Length { get; set; }

    /// <summary>The weight of the value being reported.</summary>
    public long Rate { get; set; }

    public long TotalRate { get; set; }
}
