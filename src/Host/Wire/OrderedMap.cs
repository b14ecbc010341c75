using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Serializer;

/// <summary>
/// The map of the records. It keeps the order of insertion, also after removals, and adds and removes in constant time.
/// While it is enumerated, pairs may be removed and values replaced, but no key added, nor room made that moves the pairs.
/// </summary>
public sealed class OrderedMap<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    const int LeastSlots = 4;

    /// <summary>Marks the <see cref="Slot.Next"/> of a slot that holds no pair.</summary>
    const int Unused = -2;

    /// <summary>
    /// The pairs in the order of insertion, in use from <see cref="first"/> to <see cref="end"/>, each also linked into
    /// the chain of its bucket. A removal leaves a gap, until the array is full. One array for both, so that a pair costs
    /// no more than in the framework's dictionary.
    /// </summary>
    Slot[] slots;

    /// <summary>The first slot of each bucket's chain, plus one; 0 for an empty chain. A power of two long.</summary>
    int[] buckets;

    int first;
    int end;
    int count;

    /// <summary>Counts the changes that a walk cannot follow: additions, and rebuilds, which move the pairs to close the gaps.</summary>
    int moves;

    public OrderedMap()
        : this(0)
    {
    }

    public OrderedMap(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        (slots, buckets) = capacity == 0 ? ([], []) : (new Slot[capacity], new int[BucketsFor(capacity)]);
    }

    public int Count => count;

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
        get => Find(key) is int slot and >= 0 ? slots[slot].Value : throw new KeyNotFoundException($"The key {key} is not in the map.");
        set => SlotFor(key).Value = value;
    }

    public bool ContainsKey(TKey key) => Find(key) >= 0;

    public bool ContainsValue(TValue value) => this.Any(pair => EqualityComparer<TValue>.Default.Equals(pair.Value, value));

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        int slot = Find(key);
        value = slot >= 0 ? slots[slot].Value : default;
        return slot >= 0;
    }

    public void Add(TKey key, TValue value) =>
        this[key] = ContainsKey(key) ? throw new ArgumentException($"The key {key} is in the map already.", nameof(key)) : value;

    public bool Remove(TKey key)
    {
        if (count == 0)
        {
            return false;
        }
        uint hash = Hash(key);
        int bucket = Bucket(hash);
        for (int previous = -1, at = buckets[bucket] - 1; at >= 0; previous = at, at = slots[at].Next)
        {
            ref Slot slot = ref slots[at];
            if (slot.Hash == hash && EqualityComparer<TKey>.Default.Equals(slot.Key, key))
            {
                if (previous < 0)
                {
                    buckets[bucket] = slot.Next + 1;
                }
                else
                {
                    slots[previous].Next = slot.Next;
                }
                slot = new() { Next = Unused };
                count--;
                while (first < end && slots[first].Next == Unused)
                {
                    first++;
                }
                return true;
            }
        }
        return false;
    }

    public void Clear()
    {
        (slots, buckets, first, end, count) = ([], [], 0, 0, 0);
    }

    /// <summary>
    /// Makes room for this many pairs in all, so that adding them allocates nothing more. Where that moves the pairs, a walk
    /// over the map fails at its next step, as after an addition.
    /// </summary>
    public void EnsureCapacity(int capacity)
    {
        if (capacity - count > slots.Length - end)
        {
            Rebuild(Math.Max(capacity, count));
        }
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

    /// <summary>The slot of the key, or -1.</summary>
    int Find(TKey key) => count == 0 ? -1 : Find(key, Hash(key));

    int Find(TKey key, uint hash)
    {
        for (int slot = buckets[Bucket(hash)] - 1; slot >= 0; slot = slots[slot].Next)
        {
            if (slots[slot].Hash == hash && EqualityComparer<TKey>.Default.Equals(slots[slot].Key, key))
            {
                return slot;
            }
        }
        return -1;
    }

    ref Slot SlotFor(TKey key)
    {
        uint hash = Hash(key);
        int found = count == 0 ? -1 : Find(key, hash);
        if (found >= 0)
        {
            return ref slots[found];
        }
        if (end == slots.Length)
        {
            // Leaves as many free slots as used ones, which spreads the cost over the next additions.
            Rebuild(Math.Max(LeastSlots, 2 * count));
        }
        ref int bucket = ref buckets[Bucket(hash)];
        ref Slot slot = ref slots[end];
        (slot.Key, slot.Hash, slot.Next) = (key, hash, bucket - 1);
        bucket = ++end;
        count++;
        moves++;
        return ref slot;
    }

    /// <summary>Moves the pairs, without gaps, into room for <paramref name="capacity"/> pairs, and links them anew.</summary>
    void Rebuild(int capacity)
    {
        ReadOnlySpan<Slot> old = slots.AsSpan(first..end);
        (slots, buckets, first, end) = (new Slot[capacity], new int[BucketsFor(capacity)], 0, 0);
        moves++;
        foreach (Slot slot in old)
        {
            if (slot.Next != Unused)
            {
                ref int bucket = ref buckets[Bucket(slot.Hash)];
                slots[end] = slot with { Next = bucket - 1 };
                bucket = ++end;
            }
        }
    }

    /// <summary>Spreads keys that differ only in their high bits, as multiples of a thousand do, over all buckets.</summary>
    static uint Hash(TKey key) => (uint)EqualityComparer<TKey>.Default.GetHashCode(key) * 0x9E3779B9u;

    int Bucket(uint hash) => (int)(hash >> (32 - BitOperations.Log2((uint)buckets.Length))) & (buckets.Length - 1);

    static int BucketsFor(int capacity) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(LeastSlots, capacity));

    struct Slot
    {
        public TKey Key;
        public TValue Value;
        public uint Hash;

        /// <summary>The next slot of the bucket's chain, or -1; <see cref="Unused"/> for a slot that holds no pair.</summary>
        public int Next;
    }

    public struct Enumerator(OrderedMap<TKey, TValue> map) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        readonly int moves = map.moves;
        int next = map.first;

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (moves != map.moves)
            {
                throw new InvalidOperationException("A key was added to the map, or its pairs moved, while it was enumerated.");
            }
            while (next < map.end)
            {
                ref Slot slot = ref map.slots[next++];
                if (slot.Next != Unused)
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
