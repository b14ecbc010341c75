/// <summary>Collection operations that the fixed layer offers to logic code.</summary>
public static class RUtils
{
    /// <summary>
    /// The entry's value comes out through the last parameter; an absent key gives false and null.
    /// </summary>
    public static bool Remove<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key, out TValue? value)
        where TKey : notnull
        where TValue : class? => dictionary.Remove(key, out value);

    /// <summary>
    /// A key already present keeps its old value, and the result is false.
    /// </summary>
    public static bool TryAdd<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key, TValue value)
        where TKey : notnull
        where TValue : class? => dictionary.TryAdd(key, value);

    /// <summary>
    /// An empty queue gives false and null.
    /// </summary>
    public static bool TryDequeue<T>(Queue<T> queue, out T? element)
        where T : class? => queue.TryDequeue(out element);

    /// <summary>
    /// The front element stays queued.
    /// </summary>
    public static bool TryPeek<T>(Queue<T> queue, out T? element)
        where T : class? => queue.TryPeek(out element);
}
