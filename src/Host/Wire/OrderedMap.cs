using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Serializer;

/// <summary>
/// The map of the records. It keeps the order of insertion, also after removals, and adds and removes in constant time.
/// While it is enumerated, pairs may be removed and values replaced, but no key added.
/// </summary>
public sealed class OrderedMap<TKey, TValue>(int capacity) : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    const int LeastSlots = 4;

    readonly Dictionary<TKey, int> slotOf = new(capacity);

    /// <summary>In use from <see cref="first"/> to <see cref="end"/>. A removal leaves a gap, until the array is full.</summary>
    Slot[] slots = capacity == 0 ? [] : new Slot[capacity];
    int first;
    int end;
    int additions;

    public OrderedMap()
        : this(0)
    {
    }

    public int Count => slotOf.Count;

    /// <summary>A copy, so the map may change in any way during a walk over it.</summary>
    public TKey[] Keys => Copy(pair => pair.Key);

    /// <inheritdoc cref="Keys"/>
    public TValue[] Values => Copy(pair => pair.Value);

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    /// <summary>Replacing a value keeps its key's place.</summary>
    public TValue this[TKey key]
    {
        get => slots[slotOf[key]].Value;
        set => SlotFor(key).Value = value;
    }

    public bool ContainsKey(TKey key) => slotOf.ContainsKey(key);

    public bool ContainsValue(TValue value) => this.Any(pair => EqualityComparer<TValue>.Default.Equals(pair.Value, value));

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        bool found = slotOf.TryGetValue(key, out int slot);
        value = found ? slots[slot].Value : default;
        return found;
    }

    public void Add(TKey key, TValue value) =>
        this[key] = ContainsKey(key) ? throw new ArgumentException($"The key {key} is in the map already.", nameof(key)) : value;

    public bool Remove(TKey key)
    {
        if (!slotOf.Remove(key, out int slot))
        {
            return false;
        }
        slots[slot] = default;
        while (first < end && !slots[first].IsUsed)
        {
            first++;
        }
        return true;
    }

    public void Clear()
    {
        slotOf.Clear();
        (slots, first, end) = ([], 0, 0);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> pair) => Holds(pair);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> pair) => Holds(pair) && Remove(pair.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int index) =>
        Copy(pair => pair).CopyTo(array, index);

    bool Holds(KeyValuePair<TKey, TValue> pair) =>
        TryGetValue(pair.Key, out TValue? value) && EqualityComparer<TValue>.Default.Equals(value, pair.Value);

    T[] Copy<T>(Func<KeyValuePair<TKey, TValue>, T> part)
    {
        var copy = new T[Count];
        int index = 0;
        foreach (KeyValuePair<TKey, TValue> pair in this)
        {
            copy[index++] = part(pair);
        }
        return copy;
    }

    ref Slot SlotFor(TKey key)
    {
        if (end == slots.Length && !ContainsKey(key))
        {
            MakeRoom();
        }
        ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(slotOf, key, out bool exists);
        if (!exists)
        {
            slot = end++;
            slots[slot].Key = key;
            slots[slot].IsUsed = true;
            additions++;
        }
        return ref slots[slot];
    }

    /// <summary>Closes the gaps and leaves as many free slots as used ones, which spreads the cost over the next additions.</summary>
    void MakeRoom()
    {
        ReadOnlySpan<Slot> old = slots.AsSpan(first..end);
        (slots, first, end) = (new Slot[Math.Max(LeastSlots, 2 * Count)], 0, 0);
        foreach (Slot slot in old)
        {
            if (slot.IsUsed)
            {
                slotOf[slot.Key] = end;
                slots[end++] = slot;
            }
        }
    }

    struct Slot
    {
        public TKey Key;
        public TValue Value;
        public bool IsUsed;
    }

    public struct Enumerator(OrderedMap<TKey, TValue> map) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        readonly int additions = map.additions;
        int next = map.first;

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (additions != map.additions)
            {
                throw new InvalidOperationException("A key was added to the map while it was enumerated.");
            }
            while (next < map.end)
            {
                ref Slot slot = ref map.slots[next++];
                if (slot.IsUsed)
                {
                    Current = new(slot.Key, slot.Value);
                    return true;
                }
            }
            return false;
        }

        public void Reset() => next = map.first;

        public readonly void Dispose()
        {
        }
    }
}
